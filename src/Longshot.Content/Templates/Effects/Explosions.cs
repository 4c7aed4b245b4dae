/*
 * Registers the blasts, and the smoke and fire of damaged things, under the resource paths they
 * are loaded by. Barrel, grenade and drone share Blast, which derives its layers from one radius
 * through Fireball, Mushroom, GroundDust and the shared EffectLayers. The other effects list their
 * layers by hand, and those that must go on burning or smoking set Loop.
 */
using static Longshot.Content.Templates.EffectLayers;

namespace Longshot.Content.Templates;

/// <summary>Blasts, and the fire and smoke of what they leave.</summary>
internal sealed class Explosions : IContentPack
{
    /// <summary>Vehicles ask for five and ten times a barrel's blast, which would hide the level; this makes that 2 and 2.6.</summary>
    private const float BlastScaleExponent = 0.42f;

    /// <summary>
    /// Each effect is passed as a function, which EffectTemplates calls inside the template's own
    /// factory, so each object built gets a new ParticleSystem. The last part of the path also
    /// becomes the object's name.
    /// </summary>
    public void Register()
    {
        EffectTemplates.Register("Objects/barrel_explosion", () => Blast(radius: 2.6f, debris: Color.Hex(0x8E2C22), onGround: true));
        EffectTemplates.Register("Objects/grenade_explosion", () => Blast(radius: 1.9f, debris: Color.Hex(0x54422F), onGround: true));
        // A drone blows up in the air, so it gets no ring or dust along the ground.
        EffectTemplates.Register("Objects/drone_explosion", () => Blast(radius: 1.5f, debris: Color.Hex(0x4A5058), onGround: false));
        // The plume and the sparks also emit by rate, so Duration matters without Loop: 7 puffs a
        // second for 2 s make about 14.
        EffectTemplates.Register("Objects/camera_explosion", () => new()
        {
            Duration = 2f,
            Layers =
            [
                Plume(1.1f, rate: 7f, seconds: 1.6f), Fireball(0.7f, 6, Yellow, 0.5f), Debris(Soot, 7, 0.22f, 5f, 1f),
                Sparks(Arc, 22, 11f, 0.7f, rate: 14f), Halo(Arc, 4f, 0.25f), Star(Arc, 1.8f, 0.12f),
            ],
        });
        EffectTemplates.Register("Objects/drone_hit", () => new()
        {
            Loop = true,
            Layers =
            [
                Plume(1.1f, rate: 18f, seconds: 1.4f), Flames(0.6f, 22f, Yellow, Ember),
                Sparks(Yellow, 16, 10f, 0.6f, rate: 16f), Star(Orange, 1.6f, 0.12f),
            ],
        });
        EffectTemplates.Register("Objects/Smoke", () => new() { Loop = true, Layers = [Plume(1.7f, rate: 13f, seconds: 2.2f)] });
        // The prewarm outlasts the longest flame, 0.7 s, so the fire is already burning when it
        // appears. Each halo lives 0.5 s at 5 a second, so two or three overlap and the glow has
        // no gaps. The smaller, whiter flames form the core of the larger ones.
        EffectTemplates.Register("Objects/Fire", () => new()
        {
            Loop = true,
            PrewarmSeconds = 2f,
            Layers =
            [
                Plume(1.1f, rate: 4f, seconds: 2.8f, height: 0.9f), Halo(Orange.WithAlpha(0.3f), 3.2f, 0.5f, rate: 5f),
                Flames(1f, 20f, Orange, Ember), Flames(0.55f, 16f, WhiteHeat, Yellow),
            ],
        });
    }

    /// <summary>
    /// The cast gives the conditional a type, which a bare collection expression lacks; in the air
    /// the spread adds nothing. The smaller yellow fireball is over by about 0.67 s and the orange
    /// one by 1.12 s, so the hot core dies first. For a barrel, radius 2.6, debris flies at up to
    /// 14.3 and sparks at up to 26.2.
    /// </summary>
    private static ParticleSystem Blast(float radius, Color debris, bool onGround) => new()
    {
        ScaleExponent = BlastScaleExponent,
        Layers =
        [
            .. onGround ? (ParticleLayer[])[Ring(Dust.WithAlpha(0.6f), radius * 4.5f, 0.5f, level: true), GroundDust(radius)] : [],
            Mushroom(radius),
            Fireball(radius, 14, Orange, 1.05f),
            Fireball(radius * 0.62f, 7, Yellow, 0.6f),
            Debris(debris, 14, radius * 0.22f, 6f + radius * 3.2f, 1.6f),
            Sparks(Yellow, 26, 8f + radius * 7f, 1f),
            Halo(Orange, radius * 5f, 0.35f),
            Star(Yellow, radius * 2.3f, 0.11f),
        ],
    };

    /// <summary>
    /// Sizes and speeds scale with the radius, but the times do not. A spread of 105 degrees from
    /// straight up lets some puffs start slightly below level. When the heat is Yellow, the keys at
    /// 0.13 and 0.35 are the same colour, so that fireball stays yellow until a third of its life
    /// has passed.
    /// </summary>
    private static ParticleLayer Fireball(float radius, int count, Color heat, float seconds) => new()
    {
        Shape = ParticleShape.Puff,
        Burst = count,
        Delay = (0f, 0.07f),
        Lifetime = (seconds * 0.55f, seconds),
        Radius = radius * 0.2f,
        Direction = Vector3.Up,
        Upright = true,
        SpreadDegrees = 105f,
        Speed = (radius * 2.5f, radius * 6f),
        Acceleration = Vector3.Up * radius * 6f,
        Drag = 8f,
        Size = (radius * 0.36f, radius * 0.52f),
        Growth = 2.1f,
        Spin = 60f,
        Color = new Gradient(
            (0f, WhiteHeat), (0.13f, Yellow), (0.35f, heat), (0.62f, Color.Lerp(heat, Ember, 0.8f)),
            (0.84f, Color.Lerp(Soot, Ember, 0.25f).WithAlpha(0.7f)), (1f, Soot.WithAlpha(0f))),
    };

    /// <summary>
    /// The delay lets the fireball show first. The last smoke ends by 2.4 s, more than a second
    /// after the fire.
    /// </summary>
    private static ParticleLayer Mushroom(float radius) => new()
    {
        Shape = ParticleShape.Puff,
        Burst = 12,
        Delay = (0.08f, 0.3f),
        Lifetime = (1.3f, 2.1f),
        Offset = Vector3.Up * radius * 0.3f,
        Radius = radius * 0.6f,
        Direction = Vector3.Up,
        Upright = true,
        SpreadDegrees = 65f,
        Speed = (radius * 0.6f, radius * 2.8f),
        Acceleration = new Vector3(0.3f, 1.7f, 0f) * radius,
        Drag = 2.8f,
        Size = (radius * 0.42f, radius * 0.6f),
        Growth = 2f,
        TiltDegrees = 35f,
        Spin = 18f,
        Color = SmokeColor,
        Lit = true,
    };

    /// <summary>
    /// Between 84 and 90 degrees from straight up is at most 6 degrees above level, so the dust
    /// races outwards along the ground instead of rising as a dome.
    /// </summary>
    private static ParticleLayer GroundDust(float radius) => new()
    {
        Shape = ParticleShape.Puff,
        Burst = 12,
        Lifetime = (0.7f, 1.2f),
        Direction = Vector3.Up,
        Upright = true,
        LeastSpreadDegrees = 84f,
        SpreadDegrees = 90f,
        Speed = (radius * 4.5f, radius * 7f),
        Drag = 5f,
        Size = (radius * 0.16f, radius * 0.26f),
        Growth = 2.8f,
        TiltDegrees = 35f,
        Color = Gradient.FadeOut(Dust.WithAlpha(0.7f), from: 0.2f),
        Lit = true,
    };
}
