/*
 * Bends a tween's linear progress into an eased share. Evaluate pins both ends, then picks a
 * formula: In holds one accelerating curve per family, and the Out and InOut kinds are mirrored
 * from it, so a family's shape is changed in one place. OutElastic and OutBounce have formulas of
 * their own.
 */
namespace Longshot.Engine.Tweens;

public enum Ease
{
    /// <summary>No choice made: a tween takes <see cref="OutQuad"/> and a sequence <see cref="Linear"/>.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float BounceSteepness = 7.5625f;

    /// <summary>Maps progress from 0 to 1 onto the eased share; both ends are exact.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.Linear => t,
        Ease.InSine or Ease.InQuad or Ease.InCubic or Ease.InQuart or Ease.InBack => In(ease, t),
        Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutBack =>
            t < 0.5f ? In(ease, 2f * t) / 2f : 1f - In(ease, 2f - 2f * t) / 2f,
        Ease.OutElastic => 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod),
        Ease.OutBounce => Bounce(t),
        _ => 1f - In(ease, 1f - t),
    };

    /// <summary>
    /// Quad has no case of its own and takes the last arm. Unset lands there too, through
    /// Evaluate's default, and so comes out as OutQuad.
    /// </summary>
    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine or Ease.OutSine or Ease.InOutSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => t * t * t,
        Ease.InQuart or Ease.OutQuart or Ease.InOutQuart => t * t * t * t,
        Ease.InBack or Ease.OutBack or Ease.InOutBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        _ => t * t,
    };

    private static float Bounce(float t)
    {
        // The parabolas meet at 1: t = 4/11 gives 7.5625 * 16/121 = 1 on the first and 0.75 + 0.25
        // = 1 on the second.
        var (apexTime, apex) = (t * 11f) switch
        {
            < 4f => (0f, 0f),
            < 8f => (6f / 11f, 0.75f),
            < 10f => (9f / 11f, 0.9375f),
            _ => (10.5f / 11f, 0.984375f),
        };
        return apex + BounceSteepness * (t - apexTime) * (t - apexTime);
    }
}
