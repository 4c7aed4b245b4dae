namespace Longshot.Engine.Particles;

public enum ParticleShape
{
    /// <summary>A light that fades towards its rim.</summary>
    Glow,

    /// <summary>A shaded billow of smoke, dust or fire.</summary>
    Puff,

    Star,
    Ring,

    /// <summary>An angular piece of debris.</summary>
    Shard,

    Dot,
    Flame,
    Square,
}

/// <summary>One kind of particle in an effect, such as its sparks. Pairs are random ranges; units are metres and seconds.</summary>
public sealed class ParticleLayer : Asset
{
    public ParticleShape Shape { get; init; }

    /// <summary>How many come at once, when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many come per second, for as long as the effect plays.</summary>
    public float Rate { get; init; }

    /// <summary>How long after it is made a particle appears.</summary>
    public (float Min, float Max) Delay { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1f, 1f);

    /// <summary>The centre of the space where particles start, in the object's axes.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Particles start within this distance of the centre, on the side to which they fly.</summary>
    public float Radius { get; init; }

    /// <summary>The size of a box that the starting points also spread over, in world axes.</summary>
    public Vector3 Box { get; init; }

    /// <summary>The axis of the cone of flight, in the object's axes unless <see cref="Upright"/> is set.</summary>
    public Vector3 Direction { get; init; } = Vector3.Forward;

    /// <summary>Ignores how the object is turned.</summary>
    public bool Upright { get; init; }

    /// <summary>The cone's half angle; 180 is every way.</summary>
    public float SpreadDegrees { get; init; } = 180f;

    /// <summary>The half angle of a hollow in the cone; near 90 the particles fly out in a ring.</summary>
    public float LeastSpreadDegrees { get; init; }

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Gravity, buoyancy and wind together, in world axes.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>The rate, per second, at which speed is lost.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle wanders from side to side.</summary>
    public float Flutter { get; init; }

    public (float Min, float Max) Size { get; init; } = (1f, 1f);

    /// <summary>The size at the end of life as a multiple of that at the start. Growth comes early and shrinking late.</summary>
    public float Growth { get; init; } = 1f;

    /// <summary>Draws a particle along its flight, longer by the distance it covers in this many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>The largest turn at the start, either way.</summary>
    public float TiltDegrees { get; init; } = 180f;

    /// <summary>The fastest spin, in degrees per second either way.</summary>
    public float Spin { get; init; }

    /// <summary>Lies level, like a shock wave on the ground, rather than facing the camera.</summary>
    public bool Level { get; init; }

    /// <summary>Over a particle's life.</summary>
    public Gradient Color { get; init; } = Gradient.FadeOut(Engine.Color.White);

    /// <summary>From 0, which covers what is behind, to 1, which only adds light.</summary>
    public float Additive { get; init; }

    /// <summary>Takes the scene's light, as smoke does, instead of shining by itself.</summary>
    public bool Lit { get; init; }

    /// <summary>Particles move with the object instead of staying behind in the world.</summary>
    public bool Attached { get; init; }
}
