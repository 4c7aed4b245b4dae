/*
 * Gives a unit its weapons and switches between them. SetWeapon deactivates the old weapon, finds
 * the new one among those already made or spawns it in the hand and has the factory wrap it, then
 * equips and activates it. CurrentWeapon is null during the switch, so SetWeaponState drops any
 * state that arrives then. The two sealed controllers differ only in the factory they pass in.
 */
namespace Game.Scripts.Weapons;

/// <summary>Keeps every weapon that a unit has held, and passes state changes to the one in its hand.</summary>
public abstract class UnitWeaponController(GameUnit ownerUnit, IWeaponFactory weaponFactory)
{
    public const string HandNode = "Wrist_R";

    /// <summary>
    /// Holds one entry for each ProtoId and is never emptied here, so a weapon taken up again is
    /// the same object as before.
    /// </summary>
    private readonly List<IWeaponUnit> _currentWeaponUnits = [];

    /// <summary>
    /// A new factory affects only weapons made after it is set, as the known ones are reused.
    /// </summary>
    public IWeaponFactory WeaponFactory { get; set; } = weaponFactory;

    public IWeaponUnit? CurrentWeaponUnit { get; private set; }

    /// <summary>There is none while weapons are being switched.</summary>
    public Weapon? CurrentWeapon { get; private set; }

    public EnumItemType CurrentWeaponType => CurrentWeapon.Exists() ? Held.ProtoWeapon.type : EnumItemType.NONE;

    public WeaponClip WeaponClip => Held.WeaponClip;

    public WeaponState CurrentState => Held.CurrentState;

    /// <summary>
    /// Throws until a first weapon is set. During a switch it still gives the old weapon until the
    /// new one takes its place.
    /// </summary>
    private IWeaponUnit Held => CurrentWeaponUnit ?? throw new InvalidOperationException($"'{ownerUnit.Name}' holds no weapon.");

    public void SetWeaponState(WeaponState state)
    {
        if (CurrentWeapon.Exists())
        {
            Held.SetState(state);
        }
    }

    public void SetWeapon(string aliasWeapon) => SetWeapon(Configs.Get<ProtoWeapon>(aliasWeapon));

    public void SetWeapon(ProtoWeapon protoWeapon)
    {
        // Asking for the weapon already in hand does nothing, so it is not activated again.
        if (CurrentWeaponUnit?.ProtoWeapon.ProtoId == protoWeapon.ProtoId)
        {
            return;
        }

        CurrentWeaponUnit?.Deactivate();
        CurrentWeapon = null;
        var next = _currentWeaponUnits.Find(known => known.ProtoWeapon.ProtoId == protoWeapon.ProtoId);
        if (next is null)
        {
            next = WeaponFactory.Create(SpawnAndSetWeapon(protoWeapon), protoWeapon);
            _currentWeaponUnits.Add(next);
        }

        CurrentWeaponUnit = next;
        // The model holds the weapon and its pose before activation, and CurrentWeapon is set
        // last, once the weapon is ready to take states.
        UpdatePlayerWeapon(next);
        next.Activate();
        CurrentWeapon = next.Weapon;
    }

    private void UpdatePlayerWeapon(IWeaponUnit weaponUnit)
    {
        ownerUnit.UnitObject.SetWeaponAlias(weaponUnit.ProtoWeapon.Alias);
        ownerUnit.ModelController.EquipWeapon(weaponUnit.Weapon);
        ownerUnit.ModelController.SetWeaponPose(weaponUnit.ProtoWeapon.type);
    }

    private Weapon SpawnAndSetWeapon(ProtoWeapon protoWeapon)
    {
        var spawned = Assets.Create<GameObject>(protoWeapon.prefab, ownerUnit.Transform.RequireNode(HandNode));
        spawned.Transform.SetLocalPose(protoWeapon.localPosition, Quaternion.Euler(protoWeapon.localRotation));
        var weapon = spawned.AsComponent<Weapon>();
        // Set before the weapon is returned, so the factory receives it with its fire point in
        // place.
        weapon.FirePoint = spawned.Transform.RequireNode(Weapon.FirePointNode);
        return weapon;
    }
}

public sealed class EnemyWeaponController(GameUnit ownerUnit) : UnitWeaponController(ownerUnit, new EnemyWeaponFactory(ownerUnit));

public sealed class PlayerWeaponController(PlayerUnit playerUnit) : UnitWeaponController(playerUnit, new PlayerWeaponFactory(playerUnit));
