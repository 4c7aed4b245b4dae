namespace Orvik;

public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the centre and leaves the rectangle where it is.</summary>
    public static void CenterPivot(this RectTransform rt)
    {
        var centre = Anchor.MiddleCenter.Point;
        rt.AnchoredPosition += MultiplyV2(centre - rt.Pivot, rt.SizeDelta, rt.LocalScale.XY);
        rt.Pivot = centre;
    }

    public static Vector2 MultiplyV2(params Vector2[] items) => items.Aggregate(Vector2.One, Vector2.Multiply);
}
