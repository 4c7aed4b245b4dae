/*
 * Changes one coordinate of an offset and keeps the other. Right and Top negate the value because
 * OffsetMax grows outwards: Right(10) stores -10, ten units inside the anchor.
 */
namespace Veltrane.Quarn;

/// <summary>Sets how far one edge lies inside its anchor.</summary>
public static class RectTransformExtensions
{
    public static void Left(this RectTransform rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    public static void Right(this RectTransform rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    public static void Top(this RectTransform rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    public static void Bottom(this RectTransform rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };
}
