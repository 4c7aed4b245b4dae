namespace Longshot.Engine.Ui;

/// <summary>Tweens whose target is an element of the interface.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds, group);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds, image);

    public static Tween TweenValue(this Slider slider, float end, float seconds) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, seconds, slider);

    extension(Graphic graphic)
    {
        public Tween TweenFade(float end, float seconds) =>
            Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds, graphic);

        public Tween TweenColor(Color end, float seconds) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds, graphic);
    }

    extension(RectTransform rect)
    {
        public Tween TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds, rect);

        public Tween TweenAnchoredX(float end, float seconds) =>
            Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, seconds, rect);

        public Tween TweenAnchoredY(float end, float seconds) =>
            Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, seconds, rect);

        public Tween TweenSizeDelta(Vector2 end, float seconds) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds, rect);
    }

    extension(ScrollView view)
    {
        public Tween TweenNormalizedPosition(Vector2 end, float seconds) =>
            Tween.To(() => view.NormalizedPosition, value => view.NormalizedPosition = value, end, seconds, view);

        public Tween TweenVerticalPosition(float end, float seconds) =>
            Tween.To(() => view.VerticalNormalizedPosition, value => view.VerticalNormalizedPosition = value, end, seconds, view);
    }
}
