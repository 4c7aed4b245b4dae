/*
 * Takes, adds and removes shares given in percent, and finds what percent one value is of another
 * or of the way between two. RemovePercent is AddPercent with the sign turned, and the colour
 * versions run the float versions over the channels through EachChannel. Only Darker limits its
 * percent to the range from 0 to 100.
 */
namespace Game.Scripts.Extensions;

/// <summary>Arithmetic in percent, where 50 is half. Nothing guards against a division by zero.</summary>
public static class Percentage
{
    private const float Whole = 100f;

    public static float GetPercent(this float value, float percent) => value / Whole * percent;

    public static Vector2 GetPercent(this Vector2 value, float percent) => value / Whole * percent;

    public static Vector3 GetPercent(this Vector3 value, float percent) => value / Whole * percent;

    public static Color GetPercent(this Color value, float percent) => EachChannel(value, GetPercent, percent);

    public static float AddPercent(this float value, float percent) => value + GetPercent(value, percent);

    public static Vector2 AddPercent(this Vector2 value, float percent) => value + GetPercent(value, percent);

    public static Vector3 AddPercent(this Vector3 value, float percent) => value + GetPercent(value, percent);

    public static Color AddPercent(this Color value, float percent) => EachChannel(value, AddPercent, percent);

    /// <summary>
    /// Not the inverse of AddPercent, since the share is taken from the value passed in: 200 less
    /// 25 percent is 150, and 150 plus 25 percent is 187.5.
    /// </summary>
    public static float RemovePercent(this float value, float percent) => AddPercent(value, -percent);

    public static Vector2 RemovePercent(this Vector2 value, float percent) => AddPercent(value, -percent);

    public static Vector3 RemovePercent(this Vector3 value, float percent) => AddPercent(value, -percent);

    public static Color RemovePercent(this Color value, float percent) => AddPercent(value, -percent);

    /// <summary>
    /// The target comes first: a target of 200 and a current value of 50 give 50 / 2 = 25.
    /// </summary>
    public static float GetPercentByTarget(float target, float current) => current / (target / Whole);

    /// <summary>The mean over the components.</summary>
    public static float GetPercentByTarget(Vector2 target, Vector2 current) => Vector2.Sum(current / (target / Whole)) / 2f;

    /// <summary>The mean over the components.</summary>
    public static float GetPercentByTarget(Vector3 target, Vector3 current) => Vector3.Sum(current / (target / Whole)) / 3f;

    /// <summary>
    /// From 10 to 30, a current value of 15 gives 5 / 20 * 100 = 25. Values before the start come
    /// out negative, and values past the target above 100.
    /// </summary>
    public static float GetPercentBetween(float started, float target, float current) => (current - started) / (target - started) * Whole;

    /// <summary>The mean over the components.</summary>
    public static float GetPercentBetween(Vector2 started, Vector2 target, Vector2 current) =>
        (GetPercentBetween(started.X, target.X, current.X) + GetPercentBetween(started.Y, target.Y, current.Y)) / 2f;

    /// <summary>The mean over the components.</summary>
    public static float GetPercentBetween(Vector3 started, Vector3 target, Vector3 current) =>
        (GetPercentBetween(started.X, target.X, current.X) + GetPercentBetween(started.Y, target.Y, current.Y)
            + GetPercentBetween(started.Z, target.Z, current.Z)) / 3f;

    /// <summary>
    /// Applies the same share on both sides: 100 with 10 percent draws between 90 and 110.
    /// </summary>
    public static float GetRandBetweenPercent(this float value, float percent) => GetRandBetweenPercent(value, percent, percent);

    /// <summary>From <paramref name="min"/> percent below the value to <paramref name="max"/> percent above it.</summary>
    public static float GetRandBetweenPercent(this float value, float min, float max) =>
        Rng.Range(RemovePercent(value, min), AddPercent(value, max));

    /// <summary>
    /// The factor is 1 at 0 percent and 0 from 100 percent up; 30 percent gives 0.7.
    /// </summary>
    public static Color Darker(this Color color, float percent) => color.Shaded(1f - Maths.Clamp01(percent / Whole));

    /// <summary>
    /// Blending towards white would move alpha too, so the old alpha is put back.
    /// </summary>
    public static Color Lighter(this Color color, float percent) => Color.Lerp(color, Color.White, percent / Whole).WithAlpha(color.A);

    /// <summary>
    /// Alpha is changed like the other channels, so GetPercent and AddPercent on a colour also
    /// alter its opacity.
    /// </summary>
    private static Color EachChannel(Color color, Func<float, float, float> change, float percent) =>
        new(change(color.R, percent), change(color.G, percent), change(color.B, percent), change(color.A, percent));
}
