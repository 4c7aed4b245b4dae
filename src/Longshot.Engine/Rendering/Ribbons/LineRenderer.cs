namespace Longshot.Engine.Rendering;

/// <summary>A ribbon through given points, such as a laser beam.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>Otherwise the points move with the object.</summary>
    public bool UseWorldSpace { get; set; }

    public override int PointCount => Points.Length;

    public override (Vector3 Position, float Along) PointAt(int index) =>
        (UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]), index / MathF.Max(Points.Length - 1, 1f));
}
