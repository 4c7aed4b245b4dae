/*
 * Runs a forced weapon swap that subclasses dress up. OnStart fetches the windows and the player,
 * and the activation of the stage calls Begin, which hides the aim, pulses the swap button and
 * listens for completed swaps. Each swap is checked against WeaponType: a wrong one calls Insist
 * again, the right one gives the aim back and calls Finish.
 */
namespace Game.Scripts.LevelTutorials;

/// <summary>Takes the aim control away at the start of a stage, until the player has swapped to the weapon that the stage needs.</summary>
public abstract class GuidedSwap : Component, IEventActionListener
{
    private PlayerWindow? _playerWindow;
    private AimWindow _aimWindow = null!;
    private PlayerUnit _playerUnit = null!;
    private Tween? _pulsingButton;

    protected abstract int StageIndex { get; }

    protected abstract EnumItemType WeaponType { get; }

    protected bool HoldsWeapon => _playerUnit.GetCurrentWeaponType == WeaponType;

    /// <summary>None before the start, and once the window is gone.</summary>
    protected SwapWeaponButton? SwapButton => _playerWindow.Exists() ? _playerWindow.SwapWeaponButton : null;

    protected sealed override void OnStart()
    {
        _playerWindow = UI.GetOrCreate<PlayerWindow>();
        _aimWindow = UI.GetOrCreate<AimWindow>();
        _playerUnit = ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit;
    }

    protected sealed override void OnEnable() => EventBus.Subscribe<LevelStageActivatedEvent>(this, OnStageActivated);

    protected override void OnDisable()
    {
        EventBus.UnsubscribeAllActions(this);
        StopPulse();
        SwapButton?.Show();
    }

    protected virtual void Begin(SwapWeaponButton button)
    {
        Insist(button);
        // Kept in a field so that StopPulse can end it, on success or when the component is
        // disabled.
        _pulsingButton = new Pulsing().Apply(button.Transform);
        button.AddCanSwapWeaponType(WeaponType);
        button.Show();
        EventBus.Subscribe<CompleteSwapWeaponEvent>(this, OnSwapped);
    }

    /// <summary>At the beginning, and after each swap to another weapon.</summary>
    protected virtual void Insist(SwapWeaponButton button) => _aimWindow.GameObject.SetActive(false);

    protected abstract void Finish(SwapWeaponButton button);

    private void OnStageActivated(LevelStageActivatedEvent stage)
    {
        if (stage.StageIndex == StageIndex)
        {
            // Relies on OnStart having run and on the player window still being there, since
            // SwapButton is null otherwise.
            Begin(SwapButton!);
        }
    }

    private void OnSwapped(CompleteSwapWeaponEvent swap)
    {
        // If ASSAULT_RIFLE is needed and the player swaps to SNIPER_RIFLE, the aim stays hidden
        // and the subscription stays on for the next swap.
        if (!HoldsWeapon)
        {
            Insist(SwapButton!);
            return;
        }

        StopPulse();
        // From here on the player may swap freely without setting off Finish again.
        EventBus.Unsubscribe<CompleteSwapWeaponEvent>(this, OnSwapped);
        _aimWindow.GameObject.SetActive(true);
        Finish(SwapButton!);
    }

    private void StopPulse()
    {
        // Rewound before it is killed, so that the button doesn't stay at a size from the middle
        // of a pulse. The null makes a second call harmless.
        _pulsingButton?.Rewind();
        _pulsingButton?.Kill();
        _pulsingButton = null;
    }
}
