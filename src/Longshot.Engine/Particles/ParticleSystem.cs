namespace Longshot.Engine.Particles;

/// <summary>A whole effect, made of layers that are drawn in their order. The object's scale scales all of it.</summary>
public sealed class ParticleSystem : Component
{
    private const float PrewarmStepSeconds = 0.1f;

    private static readonly List<ParticleSystem> Live = [];

    // Its own stream, so that how an effect looks never changes how a fight goes.
    private static readonly RandomStream Dice = new(0x5EED);

    private readonly List<Particle> _particles = [];
    private double _clock;
    private float _played;
    private bool _burstDue;

    static ParticleSystem() => FrameLoop.Join(FramePhase.Effects, StepAll);

    /// <summary>The enabled systems.</summary>
    public static IReadOnlyList<ParticleSystem> All => Live;

    public ParticleLayer[] Layers { get; set; } = [];

    /// <summary>So a pooled effect starts afresh each time that it is activated.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Plays until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>For how many seconds an effect that does not loop makes particles.</summary>
    public float Duration { get; set; }

    /// <summary>Starts as if it had already played for this long, so that snow is falling when a scene opens.</summary>
    public float PrewarmSeconds { get; set; }

    /// <summary>Below 1, the effect grows more slowly than its object's scale.</summary>
    public float ScaleExponent { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether particles are being made. Those already made live on after it ends.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Starts afresh. The first particles are made at the end of the frame, so the object may still be placed.</summary>
    public void Play() => (IsPlaying, _burstDue, _played) = (true, true, 0f);

    public void Stop() => IsPlaying = false;

    public void Clear() => _particles.Clear();

    /// <returns>False for a particle of another layer, and for one that has not appeared yet.</returns>
    public bool TryGetParticle(int index, ParticleLayer layer, out ParticleState state)
    {
        var particle = _particles[index];
        if (particle.Layer != layer || _clock < particle.Birth)
        {
            state = default;
            return false;
        }

        state = particle.At((float)(_clock - particle.Birth));
        if (layer.Attached)
        {
            var turn = Transform.Rotation;
            state = state with { Position = Transform.Position + turn * state.Position, Velocity = turn * state.Velocity };
        }

        return true;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        Stop();
        Clear();
    }

    private static void StepAll()
    {
        foreach (var system in Live)
        {
            system.Step(system.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }

    private static float Draw((float Min, float Max) range) => Dice.Range(range.Min, range.Max);

    private void Step(float seconds)
    {
        if (!IsPlaying || !_burstDue)
        {
            Advance(seconds);
            return;
        }

        _burstDue = false;
        foreach (var layer in Layers)
        {
            for (var i = 0; i < layer.Burst; i++)
            {
                Emit(layer, _clock);
            }
        }

        for (var warmed = 0f; warmed < PrewarmSeconds; warmed += PrewarmStepSeconds)
        {
            Advance(PrewarmStepSeconds);
        }
    }

    private void Advance(float seconds)
    {
        if (IsPlaying)
        {
            EmitSteadily(Loop ? seconds : Math.Clamp(Duration - _played, 0f, seconds));
            _played += seconds;
            IsPlaying = Loop || _played < Duration;
        }

        _clock += seconds;
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            if (_clock < _particles[i].Birth + _particles[i].Lifetime)
            {
                _particles[kept++] = _particles[i];
            }
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void EmitSteadily(float seconds)
    {
        foreach (var layer in Layers)
        {
            var rate = layer.Rate * (Loop ? QualitySettings.ActivePipeline.ParticleShare : 1f);
            for (var number = Math.Ceiling(_clock * rate); number < (_clock + seconds) * rate; number++)
            {
                Emit(layer, number / rate);
            }
        }
    }

    private void Emit(ParticleLayer layer, double time)
    {
        var scale = MathF.Pow(MathF.Abs(Transform.WorldScale.X), ScaleExponent);
        var turn = layer.Attached || layer.Upright ? Quaternion.Identity : Transform.Rotation;
        var along = Dice.Range(MathF.Cos(layer.SpreadDegrees * Maths.DegToRad), MathF.Cos(layer.LeastSpreadDegrees * Maths.DegToRad));
        var inCone = new Vector3(Dice.InsideUnitCircle.Normalized * MathF.Sqrt(MathF.Max(1f - along * along, 0f)), along);
        var heading = turn * (Quaternion.FromTo(Vector3.Forward, layer.Direction) * inCone);
        var inBox = layer.Box * new Vector3(Dice.Value - 0.5f, Dice.Value - 0.5f, Dice.Value - 0.5f);
        var offset = (turn * layer.Offset + heading * (layer.Radius * Dice.Value) + inBox) * scale;
        _particles.Add(new Particle(
            layer,
            Birth: time + Draw(layer.Delay),
            Lifetime: Draw(layer.Lifetime),
            Origin: layer.Attached ? offset : Transform.Position + offset,
            Velocity: heading * (Draw(layer.Speed) * scale),
            scale,
            Size: Draw(layer.Size) * scale,
            Roll: Dice.Range(-1f, 1f) * layer.TiltDegrees * Maths.DegToRad,
            Spin: Dice.Range(-1f, 1f) * layer.Spin * Maths.DegToRad));
    }
}
