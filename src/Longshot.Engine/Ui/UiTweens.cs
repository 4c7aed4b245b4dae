/*
 * Builds tweens for interface elements by giving Tween.To a getter, a setter, the end value, the
 * duration and the element itself.
 */
namespace Longshot.Engine.Ui;

/// <summary>Tweens whose target is an element of the interface.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds, group);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds, image);

    extension(Graphic graphic)
    {
        public Tween TweenFade(float end, float seconds) =>
            Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds, graphic);

        public Tween TweenColor(Color end, float seconds) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds, graphic);
    }

    extension(RectTransform rect)
    {
        // Each step writes both axes, so it overwrites what a TweenAnchoredY on the same element
        // has set.
        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds, rect);

        // Reads the position again at each step and replaces Y alone, so a change of X made
        // meanwhile survives.
        public Tween TweenAnchoredY(float end, float seconds) =>
            Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, seconds, rect);
    }
}
