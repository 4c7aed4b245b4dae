namespace Veltrane.Quarn;

internal static class RowMeasure
{
    /// <summary>The width that a row's active children need. Inactive ones still count for a gap each.</summary>
    public static float ContentWidth(this HorizontalLayout row) =>
        row.Transform.Children.Where(child => child.GameObject.ActiveSelf).Sum(child => ((RectTransform)child).SizeDelta.X)
        + row.Spacing * (row.Transform.ChildCount - 1) + row.Padding.Total.X;
}
