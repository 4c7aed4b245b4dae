/*
 * Holds the shared palette and builds the particle layers that muzzle, impact and blast effects
 * are stacked from. Each method turns a few numbers, such as a size and a lifetime, into a
 * complete new ParticleLayer, and the caller lists the results in a ParticleSystem. Paired values
 * are the low and high ends of a range, with the low end often a fraction of the argument. A layer
 * with a burst and a rate of 0 emits once, while Plume and Flames have no burst and depend on
 * their rate.
 */
namespace Longshot.Content.Templates;

/// <summary>The layers that effects are put together from. Sizes and reaches are in metres.</summary>
internal static class EffectLayers
{
    /// <summary>
    /// WhiteHeat, Yellow, Orange and Ember run from hottest to coolest, and the fire gradients step
    /// through them in that order.
    /// </summary>
    public static readonly Color WhiteHeat = Color.Hex(0xFFFBE0);
    public static readonly Color Yellow = Color.Hex(0xFFD23E);
    public static readonly Color Orange = Color.Hex(0xFF861C);
    public static readonly Color Ember = Color.Hex(0xD63A14);
    public static readonly Color Soot = Color.Hex(0x3B3736);
    public static readonly Color Ash = Color.Hex(0x8C8884);
    public static readonly Color Dust = Color.Hex(0xE6D9BF);
    public static readonly Color Arc = Color.Hex(0x5CC8FF);

    /// <summary>
    /// Stronger than the real 9.8, so pieces drop quickly. Debris takes all of it, while Sparks
    /// take 0.7 of it, which is 9.1.
    /// </summary>
    public static readonly Vector3 Gravity = Vector3.Down * 13f;

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Soot and Ash,
    /// or it would read them before they have a value. A puff that lives 2 s is darkest at 0.16 s,
    /// half way to ash at 0.9 s and gone at 2 s. Plume and the Mushroom of a blast both use it, so
    /// a change shows in both.
    /// </summary>
    public static readonly Gradient SmokeColor =
        new((0f, Soot.WithAlpha(0f)), (0.08f, Soot), (0.45f, Color.Lerp(Soot, Ash, 0.5f).WithAlpha(0.75f)), (1f, Ash.WithAlpha(0f)));

    /// <summary>A brief light round the whole effect.</summary>
    public static ParticleLayer Halo(Color color, float size, float seconds, float rate = 0f) => new()
    {
        Shape = ParticleShape.Glow,
        Burst = 1,
        Rate = rate,
        Lifetime = (seconds, seconds),
        Size = (size, size),
        Color = Gradient.FadeOut(color, from: 0.1f),
        Additive = 0.9f,
    };

    /// <summary>
    /// Here the size is that at birth, unlike in Ring: a size of 1.8 starts between 1.53 and 1.8
    /// and then grows by 1.35. The centre stays white for the first fifth of its life before it
    /// turns to the rim colour.
    /// </summary>
    public static ParticleLayer Star(Color rim, float size, float seconds, float rate = 0f) => new()
    {
        Shape = ParticleShape.Star,
        Burst = 1,
        Rate = rate,
        Lifetime = (seconds, seconds),
        Size = (size * 0.85f, size),
        Growth = 1.35f,
        Color = new Gradient((0.2f, WhiteHeat), (0.7f, rim), (1f, rim.WithAlpha(0f))),
        Additive = 0.25f,
    };

    /// <summary>
    /// The size is the final one. The ring starts at a sixth of it and grows sixfold, so a size of
    /// 6 goes from 1 to 6. The divisor and Growth must change together.
    /// </summary>
    public static ParticleLayer Ring(Color color, float size, float seconds, bool level = false) => new()
    {
        Shape = ParticleShape.Ring,
        Burst = 1,
        Lifetime = (seconds, seconds),
        Size = (size / 6f, size / 6f),
        Growth = 6f,
        Level = level,
        Color = Gradient.FadeOut(color, from: 0.15f),
        Additive = 0.4f,
    };

    /// <summary>
    /// Thickness follows from speed, so faster sparks are also bigger: a speed of 10 gives 4 to 10
    /// metres a second and a size of 0.04 to 0.07. The default spread of 180 degrees from the axis
    /// covers all directions. A rate above 0 adds a steady stream to the opening burst.
    /// </summary>
    public static ParticleLayer Sparks(Color color, int count, float speed, float seconds, float spread = 180f, float rate = 0f) => new()
    {
        Shape = ParticleShape.Dot,
        Burst = count,
        Rate = rate,
        Lifetime = (seconds * 0.45f, seconds),
        SpreadDegrees = spread,
        Speed = (speed * 0.4f, speed),
        Acceleration = Gravity * 0.7f,
        Drag = 2f,
        Size = (speed * 0.004f, speed * 0.007f),
        Growth = 0.4f,
        Stretch = 0.05f,
        Color = new Gradient((0f, WhiteHeat), (0.3f, color), (0.75f, color), (1f, color.WithAlpha(0f))),
        Additive = 0.3f,
    };

    /// <summary>Pieces thrown forward, or upward when <paramref name="upright"/>.</summary>
    public static ParticleLayer Debris(Color color, int count, float size, float speed, float seconds, bool upright = true) => new()
    {
        Shape = ParticleShape.Shard,
        Burst = count,
        Lifetime = (seconds * 0.65f, seconds),
        Direction = upright ? Vector3.Up : Vector3.Forward,
        Upright = upright,
        SpreadDegrees = 65f,
        Speed = (speed * 0.5f, speed),
        Acceleration = Gravity,
        Drag = 0.5f,
        Size = (size * 0.45f, size),
        Spin = 600f,
        Color = Gradient.FadeOut(color, from: 0.85f),
        Lit = true,
    };

    /// <summary>A quick cloud blown forward.</summary>
    public static ParticleLayer Puff(Color color, int count, float size, float seconds, float spread = 45f) => new()
    {
        Shape = ParticleShape.Puff,
        Burst = count,
        Lifetime = (seconds * 0.65f, seconds),
        SpreadDegrees = spread,
        Speed = (size * 2f, size * 9f),
        Acceleration = Vector3.Up * size * 5f,
        Drag = 7f,
        Size = (size * 0.22f, size * 0.36f),
        Growth = 3f,
        TiltDegrees = 40f,
        Spin = 50f,
        Color = Gradient.FadeOut(color, from: 0.25f),
        Lit = true,
    };

    /// <summary>Smoke that keeps rising for as long as the effect plays.</summary>
    public static ParticleLayer Plume(float size, float rate, float seconds, float height = 0f) => new()
    {
        Shape = ParticleShape.Puff,
        Rate = rate,
        Lifetime = (seconds * 0.7f, seconds),
        Offset = Vector3.Up * height,
        Radius = size * 0.15f,
        Direction = Vector3.Up,
        Upright = true,
        SpreadDegrees = 22f,
        Speed = (size * 0.8f, size * 1.3f),
        Acceleration = new Vector3(0.35f, 1.1f, 0.1f) * size,
        Drag = 1f,
        Size = (size * 0.24f, size * 0.36f),
        Growth = 3.6f,
        TiltDegrees = 40f,
        Spin = 20f,
        Color = SmokeColor,
        Lit = true,
    };

    /// <summary>
    /// Flames are born on a flat square, 0.55 of the size across and raised by 0.3 of it, and
    /// shrink to a fifth as they rise, which makes the pointed top. With a rate of 20 and lives of
    /// 0.4 to 0.7 s, about 11 are alive at once. They fade in over the first 15% of life, so that
    /// none pops into view.
    /// </summary>
    public static ParticleLayer Flames(float size, float rate, Color young, Color old) => new()
    {
        Shape = ParticleShape.Flame,
        Rate = rate,
        Lifetime = (0.4f, 0.7f),
        Offset = Vector3.Up * size * 0.3f,
        Box = new Vector3(0.55f, 0f, 0.55f) * size,
        Direction = Vector3.Up,
        Upright = true,
        SpreadDegrees = 10f,
        Speed = (size * 0.4f, size),
        Acceleration = Vector3.Up * size * 2.5f,
        Size = (size * 0.7f, size),
        Growth = 0.2f,
        TiltDegrees = 10f,
        Color = new Gradient((0f, young.WithAlpha(0f)), (0.15f, young), (0.7f, old), (1f, old.WithAlpha(0f))),
        Additive = 0.2f,
    };
}
