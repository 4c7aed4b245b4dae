/*
 * Entering a state applies its look and leaving it cleans up. Idle and aim act once on entry,
 * setting the HUD for the player alone and then the owner's model, whereas the shot state hands
 * both moments to a separate logic object that runs for as long as the state lasts.
 */
namespace Game.Scripts.Weapons;

/// <summary>A state of a weapon. The same states serve every owner; for the player they also switch the HUD.</summary>
public abstract class WeaponStateBase<T>(T identifier, WeaponUnit weaponUnit, GameUnit owner) : IState<T> where T : Enum
{
    protected readonly WeaponUnit weaponUnit = weaponUnit;
    protected readonly GameUnit owner = owner;

    public T Identifier { get; } = identifier;

    protected ModelControllerBase Model => owner.ModelController;

    protected bool IsPlayerOwned => owner.UnitObject.Party == EnumParty.PLAYER;

    public abstract void Enter();

    public virtual void Exit()
    {
    }
}

public sealed class WeaponStateIdle(WeaponUnit weaponUnit, GameUnit owner)
    : WeaponStateBase<WeaponState>(WeaponState.IDLE, weaponUnit, owner)
{
    public override void Enter()
    {
        if (IsPlayerOwned)
        {
            UI.GetOrCreate<AimWindow>().HideWeaponViews();
        }

        Model.SetWeaponIdle();
    }
}

public sealed class WeaponStateAim(WeaponUnit weaponUnit, GameUnit owner)
    : WeaponStateBase<WeaponState>(WeaponState.AIM, weaponUnit, owner)
{
    /// <summary>
    /// Hides the aiming view too, because the weapon may come here with the scope still up.
    /// </summary>
    public override void Enter()
    {
        if (IsPlayerOwned)
        {
            var aimWindow = UI.GetOrCreate<AimWindow>();
            aimWindow.ShowDefault();
            aimWindow.ShowAimButton();
            aimWindow.HideAiming();
        }

        Model.SetWeaponAim();
    }
}

public sealed class WeaponStateShot(WeaponUnit weaponUnit, GameUnit owner, IWeaponUnitShotStateLogic unitShotStateLogic)
    : WeaponStateBase<WeaponState>(WeaponState.SHOT, weaponUnit, owner)
{
    private readonly IWeaponUnitShotStateLogic _unitShotStateLogic = unitShotStateLogic;

    public override void Enter() => _unitShotStateLogic.Activate();

    /// <summary>
    /// Must mirror Enter: the logic may be a coroutine with no end of its own, which only
    /// deactivation stops.
    /// </summary>
    public override void Exit() => _unitShotStateLogic.Deactivate();
}

internal static class AimWindowExtensions
{
    /// <summary>
    /// Idle and reloading share this, so a view added to the window for armed states has to be
    /// hidden here as well.
    /// </summary>
    public static void HideWeaponViews(this AimWindow aimWindow)
    {
        aimWindow.HideDefault();
        aimWindow.HideAiming();
        aimWindow.HidePanel();
    }
}
