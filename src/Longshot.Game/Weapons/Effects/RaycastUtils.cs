/*
 * Asks the physics world what a shot or a blast meets, using one layer mask for rays and a wider
 * one for spheres.
 */
namespace Game.Scripts.Weapons;

/// <summary>The queries of shots and blasts. None of them meets a destructible wall, and results come nearest first.</summary>
public static class RaycastUtils
{
    /// <summary>
    /// Every bit is set except the wall's. The shot mask then also drops whatever the default mask
    /// leaves out.
    /// </summary>
    private const int BlastMask = ~(1 << GameLayers.DestructibleWall);
    private const int ShotMask = BlastMask & PhysicsWorld.DefaultMask;

    public static bool RaycastGetCollider(
        Vector3 startPoint, Vector3 direction, out Collider? hitCollider, out Vector3 hitPoint, float distance)
    {
        // The out values are filled in even on a miss, so callers should go by the returned flag.
        var found = PhysicsWorld.Raycast(startPoint, direction, out var hit, distance, ShotMask);
        (hitCollider, hitPoint) = (hit.Collider, hit.Point);
        return found;
    }

    public static List<RaycastHit> RaycastGetColliders(Vector3 startPoint, Vector3 direction, float maxDistance) =>
        PhysicsWorld.RaycastAll(startPoint, direction, maxDistance, ShotMask);

    /// <summary>
    /// Sorted by the nearest point of each collider rather than its centre. Squared distances give
    /// the same order: 2 before 3 is 4 before 9.
    /// </summary>
    public static List<Collider> OverlapSphereGetColliders(Vector3 startPoint, float radius) =>
    [
        .. PhysicsWorld.OverlapSphere(startPoint, radius, BlastMask)
            .OrderBy(collider => Vector3.DistanceSquared(startPoint, collider.ClosestPoint(startPoint))),
    ];
}
