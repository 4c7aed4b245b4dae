namespace Veltrane.Quarn;

public static class TweenHelpers
{
    public static Tween DoTextCounter(this Text self, int startValue, int endValue, float duration, string postfix = "") =>
        Tween.Counter(startValue, endValue, duration, value => self.Value = $"{value}{postfix}", self);

    /// <summary>Writes the whole colour, and ends on the one that the graphic has now with the new alpha.</summary>
    public static Tween DoAlpha(this Graphic self, float endValue, float duration) =>
        Tween.To(() => self.Color, color => self.Color = color, self.Color.WithAlpha(endValue), duration, self);
}
