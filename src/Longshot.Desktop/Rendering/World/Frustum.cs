namespace Longshot.Desktop.Rendering;

/// <summary>The space that a projection sees.</summary>
internal readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>May also be true for a box just outside a corner.</summary>
    public bool Touches(in Bounds box) => TouchesSides(box) && Between(_columns.Z, box);

    /// <summary>The same, at any depth.</summary>
    public bool TouchesSides(in Bounds box) => Between(_columns.X, box) && Between(_columns.Y, box);

    private static bool Inside(Vector4 plane, in Bounds box) =>
        Vector3.Dot(plane.AsVector3(), box.Center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) + plane.W >= 0f;

    private bool Between(Vector4 axis, in Bounds box) => Inside(_columns.W + axis, box) && Inside(_columns.W - axis, box);
}
