namespace Game.Scripts.Weapons;

/// <summary>What lies on the line of one sniper shot. Whatever can't take damage is passed through.</summary>
public sealed class ShootData
{
    public ShootData(List<RaycastHit> raycastHits, Transform shootPoint, float damage)
    {
        Force = shootPoint.Forward * Shots.DirectionLength;
        foreach (var hit in raycastHits)
        {
            if (Shots.GetDamageableEntityWithCollider(hit.Collider)?.Consumer is { } target
                && Shots.IsFairGame(target) && damagableObjectsByHits.AddUnique(target))
            {
                hits.Add(hit);
            }
        }

        hasTeammate = damagableObjectsByHits.Exists(target => target.GetComponent<UnitObject>()?.Party == EnumParty.FRIEND);
        wasDeadlyBullet = hits.Count > 0 && DeadlyBulletRules.CanDeadlyBullet(hits[0].Collider, damagableObjectsByHits[0], damage);
    }

    /// <summary>The first hit on each target, nearest first.</summary>
    public List<RaycastHit> hits { get; } = [];

    /// <summary>The target of each of <see cref="hits"/>.</summary>
    public List<GameObject> damagableObjectsByHits { get; } = [];

    public bool hasTeammate { get; }

    public bool wasDeadlyBullet { get; }

    public Vector3 Force { get; }
}
