/*
 * Measures a ball from a local centre and radius, and reshapes the collider when either changes.
 */
namespace Longshot.Engine.Physics;

public sealed class SphereCollider : Collider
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

    /// <summary>
    /// The largest axis scale wins, because a Convex sphere has one radius.
    /// </summary>
    private protected override Convex Measure(Vector3 scale) =>
        Convex.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
