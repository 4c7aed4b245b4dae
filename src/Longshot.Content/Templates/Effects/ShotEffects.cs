/*
 * Registers the effects of muzzles, wall hits and body hits under their resource paths. The
 * ordinary muzzle flashes come from Muzzle, which scales its layers by one size, while the
 * slow-motion shot has its own SlowMuzzle. Wall hits come from WallHit, and the remaining impacts
 * list their layers in place. Two constants set the pace: FlashSeconds for the flash and
 * ImpactSeconds as the limit for whatever lands.
 */
using static Longshot.Content.Templates.EffectLayers;

namespace Longshot.Content.Templates;

/// <summary>What a shot shows at the muzzle, which points forward, and where it lands, which faces the shooter.</summary>
internal sealed class ShotEffects : IContentPack
{
    /// <summary>An impact goes back to its pool after half a second, so all of it must be over by then.</summary>
    private const float ImpactSeconds = 0.48f;

    /// <summary>
    /// About four frames at 60 a second. It sets the halo, star and longest tongue of an ordinary
    /// muzzle flash, and the star of a wall hit.
    /// </summary>
    private const float FlashSeconds = 0.07f;

    public void Register()
    {
        // The size scales the flash, while smoke is only the number of puffs. A pistol's 0.3 gives
        // a halo of 0.78 and sparks of up to 4.2 metres a second.
        EffectTemplates.Register("Objects/Bullets/PistolShootFX", () => Muzzle(size: 0.3f, smoke: 2));
        EffectTemplates.Register("Objects/Bullets/RifleShootFX", () => Muzzle(size: 0.42f, smoke: 1));
        EffectTemplates.Register("Objects/Bullets/ChaingunShootFX", () => Muzzle(size: 0.52f, smoke: 1));
        EffectTemplates.Register("Objects/Bullets/SniperShootFX", () => Muzzle(size: 0.6f, smoke: 4));
        EffectTemplates.Register("Objects/Bullets/RocketShootFX", () => Muzzle(size: 0.85f, smoke: 8));
        EffectTemplates.Register("Objects/Bullets/DeadlyShootFx", SlowMuzzle);
        // This one does not play when its object is activated; it has to be started. At 60 tongues
        // a second that live 0.05 to 0.07 s, three or four are alive at once, so the flame looks
        // unbroken.
        EffectTemplates.Register("Objects/Bullets/ChaingunBarrelFX", () => new()
        {
            PlayOnEnable = false,
            Loop = true,
            Layers = [Tongue(0.5f, rate: 60f), Star(Orange, 0.4f, 0.04f, rate: 30f)],
        });

        EffectTemplates.Register("Objects/Bullets/WallHit", () => WallHit(0.8f));
        EffectTemplates.Register("Objects/Bullets/WallHitHeavy", () => WallHit(1.2f));
        EffectTemplates.Register("Objects/HitEffects/Impact", () => new()
        {
            Layers =
            [
                Puff(Color.White.WithAlpha(0.7f), 3, 0.45f, ImpactSeconds, spread: 110f), Ring(Color.White.WithAlpha(0.7f), 0.8f, 0.18f),
                Sparks(Yellow, 12, 8f, 0.35f), Star(Orange, 0.7f, 0.1f),
            ],
        });
        // Five layers of nine squares make 45 pieces, one layer for each colour.
        EffectTemplates.Register("Objects/HitEffects/Confetti", () => new()
        {
            Layers =
            [
                Confetti(0xF0483E), Confetti(0xFFB629), Confetti(0x4CC96B), Confetti(0x49B6FF), Confetti(0xD86CFF),
                Star(Color.Hex(0xFF7AC8), 0.7f, 0.1f),
            ],
        });
        // Sparks are emitted until 0.25 s and live up to 0.22 s more, so the last dies at 0.47 s,
        // just within ImpactSeconds. Raise neither number without lowering the other.
        EffectTemplates.Register("Objects/HitEffects/Electric", () => new()
        {
            Duration = 0.25f,
            Layers =
            [
                Halo(Arc, 2.4f, 0.4f), Ring(Arc, 1.8f, 0.35f),
                Sparks(Arc, 14, 11f, 0.22f, rate: 90f), Star(Arc, 0.8f, 0.06f, rate: 14f),
            ],
        });
    }

    /// <summary>
    /// The puffs last up to 0.6 s, so the smoke hangs on long after the flash of 0.07 s has gone.
    /// </summary>
    private static ParticleSystem Muzzle(float size, int smoke, params ParticleLayer[] extra) => new()
    {
        Layers =
        [
            Puff(Dust.WithAlpha(0.4f), smoke, size * 0.7f, 0.6f, spread: 22f),
            .. extra,
            Halo(Orange.WithAlpha(0.7f), size * 2.6f, FlashSeconds),
            Tongue(size),
            Sparks(Yellow, 4, size * 14f, 0.16f, spread: 20f),
            Star(Orange, size, FlashSeconds),
        ],
    };

    /// <summary>Seen from half a metre while the game's time all but stands, so it is small and unfolds in real time.</summary>
    private static ParticleSystem SlowMuzzle() => new()
    {
        UseUnscaledTime = true,
        Layers =
        [
            Puff(Dust.WithAlpha(0.35f), 6, 0.1f, 1.8f, spread: 80f),
            Halo(Orange.WithAlpha(0.6f), 0.5f, 0.9f),
            Ring(WhiteHeat.WithAlpha(0.6f), 0.6f, 1.1f),
            Star(Orange, 0.2f, 0.6f),
        ],
    };

    /// <summary>
    /// The offset puts the flames ahead of the muzzle: for a rifle, size 0.42, by 0.23. The colour
    /// ends at an alpha of 0.2 instead of 0, so the tongue snaps off where other layers fade out.
    /// </summary>
    private static ParticleLayer Tongue(float size, float rate = 0f) => new()
    {
        Shape = ParticleShape.Flame,
        Burst = 3,
        Rate = rate,
        Lifetime = (FlashSeconds * 0.7f, FlashSeconds),
        Offset = Vector3.Forward * size * 0.55f,
        SpreadDegrees = 14f,
        Speed = (size * 3f, size * 7f),
        Size = (size * 0.35f, size * 0.5f),
        Stretch = 0.16f,
        Color = new Gradient((0f, WhiteHeat), (0.4f, Yellow), (1f, Orange.WithAlpha(0.2f))),
        Additive = 0.3f,
        Attached = true,
    };

    /// <summary>
    /// The spreads of 60, 65 and 75 degrees all stay under 90, so nothing is thrown back into the
    /// wall. For the same reason the debris goes forward instead of upward, and the sparks do not
    /// use their default spread of 180.
    /// </summary>
    private static ParticleSystem WallHit(float size) => new()
    {
        Layers =
        [
            Puff(Dust.WithAlpha(0.9f), 6, size, ImpactSeconds, spread: 60f),
            Debris(Color.Hex(0x6B5B48), 7, size * 0.14f, 5.5f, ImpactSeconds, upright: false),
            Sparks(Yellow, 6, 8f, 0.25f, spread: 75f), Star(Yellow, size * 0.5f, FlashSeconds),
        ],
    };

    /// <summary>
    /// Only 0.4 of Gravity and a high drag make the squares burst out and then flutter. They live
    /// 0.38 to 0.48 s, within the limit for impacts.
    /// </summary>
    private static ParticleLayer Confetti(uint color) => new()
    {
        Shape = ParticleShape.Square,
        Burst = 9,
        Lifetime = (ImpactSeconds * 0.8f, ImpactSeconds),
        Speed = (3f, 9f),
        Acceleration = Gravity * 0.4f,
        Drag = 8f,
        Size = (0.09f, 0.15f),
        Spin = 900f,
        Color = Gradient.FadeOut(Color.Hex(color), from: 0.75f),
    };
}
