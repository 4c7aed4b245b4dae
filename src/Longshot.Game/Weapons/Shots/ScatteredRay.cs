namespace Game.Scripts.Weapons;

/// <summary>The path of one bullet, settled when it is fired.</summary>
/// <param name="Direction">With its scatter, and not normalised.</param>
/// <param name="Collider">What it hits, if anything.</param>
/// <param name="End">Where it hits, or a point far away.</param>
internal readonly record struct ScatteredRay(Vector3 Direction, Collider? Collider, Vector3 End)
{
    public static ScatteredRay Cast(Transform rayPoint, Vector3 heading, float maxScatter)
    {
        var origin = rayPoint.Position;
        var direction = heading * Shots.DirectionLength + WeaponUnit.RANDOM_WEAPON_SCATTER(rayPoint, maxScatter);
        var hit = RaycastUtils.RaycastGetCollider(origin, direction, out var collider, out var point, Shots.RangeMetres);
        return new ScatteredRay(direction, collider, hit ? point : Shots.MissPoint(origin, direction));
    }
}
