/*
 * Carries a cast's result; after a miss Collider is null, so Transform throws.
 */
namespace Longshot.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}
