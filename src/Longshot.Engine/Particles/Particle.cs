namespace Longshot.Engine.Particles;

/// <summary>A particle as it is at one moment, in world space.</summary>
/// <param name="Roll">In radians.</param>
public readonly record struct ParticleState(Vector3 Position, Vector3 Velocity, float Size, float Roll, Color Color);

/// <summary>A particle's start. Its flight is a formula of its age, so only a host that draws pays for it.</summary>
internal readonly record struct Particle(
    ParticleLayer Layer, double Birth, float Lifetime, Vector3 Origin, Vector3 Velocity, float Scale, float Size, float Roll, float Spin)
{
    private const float FlutterRadiansPerSecond = 1.7f;

    public ParticleState At(float age)
    {
        var pull = Layer.Acceleration * Scale;
        Vector3 position, velocity;
        if (Layer.Drag > 0f)
        {
            var terminal = pull / Layer.Drag;
            var kept = MathF.Exp(-Layer.Drag * age);
            position = Origin + terminal * age + (Velocity - terminal) * ((1f - kept) / Layer.Drag);
            velocity = terminal + (Velocity - terminal) * kept;
        }
        else
        {
            position = Origin + Velocity * age + pull * (age * age / 2f);
            velocity = Velocity + pull * age;
        }

        if (Layer.Flutter > 0f)
        {
            var phase = age * FlutterRadiansPerSecond + Roll * 7f;
            position += new Vector3(MathF.Sin(phase), 0f, MathF.Cos(phase * 0.8f)) * (Layer.Flutter * Scale * MathF.Min(age, 1f));
        }

        var life = age / Lifetime;
        var grown = Layer.Growth > 1f ? 1f - (1f - life) * (1f - life) * (1f - life) : life * life;
        var size = Size * float.Lerp(1f, Layer.Growth, grown);
        return new ParticleState(position, velocity, size, Roll + Spin * age, Layer.Color.Evaluate(life));
    }
}
