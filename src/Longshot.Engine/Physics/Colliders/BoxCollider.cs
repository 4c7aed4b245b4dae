/*
 * Builds a world-space box from a local centre and size; both setters call Reshape, since the
 * cached shape otherwise renews only when the pose changes.
 */
namespace Longshot.Engine.Physics;

public sealed class BoxCollider : Collider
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

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = Vector3.One;

    private protected override Convex Measure(Vector3 scale) =>
        new(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Size) * scale / 2f);
}
