/*
 * Keeps a list of particles that OnUpdate adds to and ages in unscaled time, and that Draw turns
 * into sprites. A particle's place, angle and opacity are worked out from its age and the values
 * fixed at its birth, so only the age changes from frame to frame. Play and Stop touch just the
 * flag and the number of particles owed; the next update does the spawning. Disabling also drops
 * the particles in flight.
 */
namespace Longshot.Engine.Ui;

/// <summary>Sprites thrown from random points of the rectangle, in real time: confetti and sparkles. Lengths are in canvas units.</summary>
public sealed class UiParticles : Graphic
{
    private const float FadingShare = 0.3f;

    private readonly List<Particle> _particles = [];
    private readonly RandomStream _random;
    private float _owed;

    public UiParticles() => (RaycastTarget, _random) = (false, new RandomStream(InstanceId));

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Palette { get; set; } = [Color.White];

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>How many come at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>How many come each second while it plays.</summary>
    public float Rate { get; set; }

    public float LifeSeconds { get; set; } = 1.5f;

    public Vector2 ParticleSize { get; set; } = new(24f);

    public float Speed { get; set; } = 400f;

    /// <summary>The width of the fan, which points up.</summary>
    public float SpreadDegrees { get; set; } = 360f;

    public float Gravity { get; set; }

    public float SpinDegrees { get; set; } = 360f;

    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    /// <summary>
    /// Grows the rectangle by a bound on how far a particle can get: top speed plus all the speed
    /// that gravity adds, over a full life. The defaults give 400 * 1.5 = 600 units. Spawn must not
    /// exceed Speed or LifeSeconds, or this bound fails.
    /// </summary>
    internal override Rect DrawnArea => new Insets(-(Speed + MathF.Abs(Gravity) * LifeSeconds) * LifeSeconds).Shrink(RectTransform.Rect);

    public void Play()
    {
        IsPlaying = true;
        _owed += Burst;
    }

    /// <summary>No more come; those in flight live on.</summary>
    public void Stop() => (IsPlaying, _owed) = (false, 0f);

    internal override void Draw(Brush brush)
    {
        foreach (var (origin, velocity, spin, scale, color, life, age) in _particles)
        {
            // Opacity rises over the first 7.5% of life (4 * 0.075 = 0.3) and falls over the last
            // 30%.
            var presence = Maths.Clamp01(MathF.Min(1f - age / life, 4f * age / life) / FadingShare);
            brush.Load(Color * color.WithAlpha(color.A * presence));
            var position = origin + (velocity - Vector2.UnitY * Gravity * age / 2f) * age;
            // Adding the life gives particles different starting angles.
            brush.Draw(Sprite?.Texture, position, ParticleSize, new Vector2(scale), spin * (age + life));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _particles.Clear();
    }

    protected override void OnUpdate()
    {
        var seconds = Time.UnscaledDeltaTime;
        // The fraction left over carries to the next frame: a rate of 30 at 60 frames a second
        // adds 0.5, so one comes every second frame.
        for (_owed += IsPlaying ? Rate * seconds : 0f; _owed >= 1f; _owed--)
        {
            _particles.Add(Spawn());
        }

        for (var i = 0; i < _particles.Count; i++)
        {
            _particles[i] = _particles[i] with { Age = _particles[i].Age + seconds };
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private Particle Spawn()
    {
        var rect = RectTransform.Rect;
        // The angle is measured from straight up, hence sine for x; a spread of 90 reaches 45
        // degrees to either side.
        var (sin, cos) = MathF.SinCos(_random.Range(-0.5f, 0.5f) * SpreadDegrees * Maths.DegToRad);
        return new Particle(
            Origin: rect.Min + rect.Size * new Vector2(_random.Value, _random.Value),
            Velocity: new Vector2(sin, cos) * Speed * _random.Range(0.35f, 1f),
            Spin: _random.Range(-1f, 1f) * SpinDegrees * Maths.DegToRad,
            Scale: _random.Range(0.6f, 1f),
            Color: _random.Pick(Palette),
            Life: LifeSeconds * _random.Range(0.7f, 1f));
    }

    private readonly record struct Particle(
        Vector2 Origin, Vector2 Velocity, float Spin, float Scale, Color Color, float Life, float Age = 0f);
}
