/*
 * Holds stateless helpers of two kinds: predicates that sort shot and damage events by the party
 * or weapon involved, and DropItem, which turns an object into loose physics bodies and schedules
 * its disappearance.
 */
namespace Veltrane.Quarn;

/// <summary>What alarms an enemy, and how its things fall.</summary>
public static class EnemyLogicExtensions
{
    private const float SolidAfterSeconds = 0.3f;
    private const float SinksAfterSeconds = 2f;
    private const float GoneAfterSeconds = 3f;

    private static readonly EnumItemType[] _suitablePlayerWeaponForAlarm =
        [EnumItemType.SNIPER_RIFLE, EnumItemType.CHAIN_GUN, EnumItemType.ASSAULT_RIFLE, EnumItemType.ROCKET_LAUNCHER];

    /// <summary>The player has fired something louder than a pistol.</summary>
    public static bool CheckPlayerShoot(GameUnitShootEvent shot) =>
        !CheckEnemyShoot(shot) && Array.IndexOf(_suitablePlayerWeaponForAlarm, shot.GameUnit.WeaponController.CurrentWeaponType) >= 0;

    /// <summary>
    /// Everyone outside the PLAYER party counts as an enemy here, friends and neutrals included.
    /// </summary>
    public static bool CheckEnemyShoot(GameUnitShootEvent shot) => shot.GameUnit.UnitObject.Party != EnumParty.PLAYER;

    /// <summary>
    /// Unlike CheckEnemyShoot, this leaves out friends, GROUP_GOOD and neutrals as well as the
    /// player.
    /// </summary>
    public static bool CheckEnemyReceivedDamage(UnitReceiveDamageEvent hit) =>
        hit.GameUnit.UnitObject.Party is not (EnumParty.PLAYER or EnumParty.FRIEND or EnumParty.GROUP_GOOD or EnumParty.NEUTRAL);

    /// <summary>
    /// Damage to a staged object counts whoever caused it, so the event is not examined.
    /// </summary>
    public static bool CheckStagedObjectReceivedDamage(StageObjectReceiveDamageEvent hit) => true;

    /// <summary>Throws an item clear. It turns solid once it has left the body, then sinks into the ground and is put away.</summary>
    public static void DropItem(GameObject target, Vector3 force, Vector3 torque, Transform? parent)
    {
        target.SetParent(parent);
        var skins = target.GetComponentsInChildren<SkinnedMeshRenderer>();
        foreach (var skin in skins)
        {
            BoneMerge.UnmergeSkin(skin);
            skin.GameObject.AddComponent<BoxCollider>();
            // The push is shared out equally: a force of 6 over 3 skins gives each 2. An object
            // without skins is thrown whole below.
            Throw(skin.GameObject, force / skins.Count, torque / skins.Count);
        }

        if (skins.Count == 0)
        {
            Throw(target, force, torque);
        }

        // Collected after the loop, so that the box colliders added there are included.
        var colliders = target.GetComponentsInChildren<Collider>();
        Tween.DelayedCall(SolidAfterSeconds, () => colliders.ForEach(collider => collider.Enabled = true), target: target);
        Tween.DelayedCall(SinksAfterSeconds, () => colliders.ForEach(collider => collider.IsTrigger = true), target: target);
        // The three delays all count from the drop, which leaves one second of sinking between 2
        // and 3.
        Tween.DelayedCall(GoneAfterSeconds, target.Hide, target: target);
    }

    private static void Throw(GameObject item, Vector3 force, Vector3 torque)
    {
        var body = item.AddComponent<Rigidbody>();
        body.AddImpulse(force);
        body.AddTorqueImpulse(torque);
    }
}
