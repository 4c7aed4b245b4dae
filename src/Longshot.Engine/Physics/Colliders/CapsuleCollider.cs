/*
 * Measures a capsule as a half-segment along one local axis plus a radius, afresh after a setter
 * calls Reshape.
 */
namespace Longshot.Engine.Physics;

public enum Axis
{
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : Collider
{
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 2f;

    public Axis Axis
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = Axis.Y;

    private protected override Convex Measure(Vector3 scale)
    {
        var axis = (int)Axis;
        // The larger scale across the axis wins, so the section stays round; for Y those are Z and
        // X.
        var radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        // Height includes both caps: 2 at radius 0.5 leaves 0.5 each way. Too short a height gives
        // zero, a sphere.
        var half = Vector3.Zero.WithElement(axis, MathF.Max(Height * scale[axis] / 2f - radius, 0f));
        return new Convex(Transform.TransformPoint(Center), Transform.Rotation, half, radius);
    }
}
