namespace Longshot.Engine.Rendering;

/// <summary>An unlit band through a row of points that always faces the camera. Of its material only tint and blending count.</summary>
public abstract class RibbonRenderer : Renderer
{
    protected RibbonRenderer() => Materials = [Material.Transparent];

    /// <summary>In metres. A ribbon is never drawn much thinner than a pixel, so that a tracer shows at any distance.</summary>
    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public abstract int PointCount { get; }

    public override Bounds Bounds
    {
        get
        {
            var first = PointCount > 0 ? PointAt(0).Position : Transform.Position;
            var bounds = new Bounds(first, first);
            for (var i = 1; i < PointCount; i++)
            {
                bounds = bounds.Including(PointAt(i).Position);
            }

            return bounds;
        }
    }

    /// <returns>A point in world space, and where it lies between the ribbon's start, 0, and its end, 1.</returns>
    public abstract (Vector3 Position, float Along) PointAt(int index);
}
