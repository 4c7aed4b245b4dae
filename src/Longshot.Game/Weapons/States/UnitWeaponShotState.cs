namespace Game.Scripts.Weapons;

/// <summary>What a weapon does while it is in <see cref="WeaponState.SHOT"/>.</summary>
public interface IWeaponUnitShotStateLogic
{
    void Activate();

    void Deactivate();
}

public abstract class UnitWeaponShotState(WeaponUnit weaponUnit, GameUnit owner) : IWeaponUnitShotStateLogic
{
    protected WeaponUnit WeaponUnit { get; } = weaponUnit;

    /// <summary>The owner, of whatever party.</summary>
    protected GameUnit PlayerUnit { get; } = owner;

    protected ProtoWeapon ProtoWeapon => WeaponUnit.ProtoWeapon;

    protected ICoroutineDispatcher Dispatcher { get; } = CoroutineTool.CreateCoroutineDispatcher(weaponUnit.Weapon.GameObject);

    public void Activate() => Dispatcher.RunCoroutine(Logic(), OnLogicCompleted);

    public virtual void Deactivate() => Dispatcher.Dispose();

    protected abstract IEnumerator Logic();

    /// <summary>Runs once for each activation, whether the logic finished or was stopped.</summary>
    protected virtual void OnLogicCompleted()
    {
    }
}
