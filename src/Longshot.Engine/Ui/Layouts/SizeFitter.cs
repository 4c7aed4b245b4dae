/*
 * Takes the preferred size from the content on the same object, raised to any minimum, and keeps
 * the current size on a side that isn't fitted. It does nothing while a parent layout controls
 * this rectangle, as both would set its size.
 */
namespace Longshot.Engine.Ui;

/// <summary>Sizes its rectangle to the text or the layout of the same object.</summary>
public sealed class SizeFitter : UiComponent
{
    public bool FitWidth { get; set => SetLayoutValue(ref field, value); }

    public bool FitHeight { get; set => SetLayoutValue(ref field, value); }

    internal void Fit()
    {
        if (GetComponent<ILayoutContent>() is { } content && !LayoutGroup.Controls(RectTransform))
        {
            var least = GetComponent<LayoutElement>()?.MinSize ?? default;
            // Settled first, because the preferred height is asked for at this width.
            var width = FitWidth ? MathF.Max(least.X, content.PreferredWidth) : RectTransform.Size.X;
            RectTransform.Resize(new Vector2(width, FitHeight ? MathF.Max(least.Y, content.PreferredHeight(width)) : RectTransform.Size.Y));
        }
    }
}
