/*
 * Exposes the player's views to other code and decides when the swap button is visible. While
 * shown, it listens to stage movement, weapon swaps and the aim panel; hiding or destroying it
 * ends all of that. Movement takes priority over aiming: the scope handlers do nothing until the
 * next stage is activated.
 */
namespace Veltrane.Quarn;

/// <summary>The player's weapon, ammunition and health. Others write into its views.</summary>
public sealed class PlayerWindow : Window, IEventActionListener
{
    [Wired] internal PlayerAmmoView _ammoView = null!;
    [Wired] internal PlayerHealthView _ammoHealth = null!;
    [Wired] internal ReloadButton _reloadButton = null!;
    [Wired] internal SwapWeaponButton _swapWeaponButton = null!;

    private bool _playerisMoveToStage;
    /// <summary>
    /// Both OnHidden and OnDestroy unsubscribe; the flag lets the second call pass without effect.
    /// </summary>
    private bool _isSubscribed;

    public override int ZOrder => -1;

    public PlayerAmmoView Ammo => _ammoView;

    public PlayerHealthView Health => _ammoHealth;

    public ReloadButton ReloadButton => _reloadButton;

    public SwapWeaponButton SwapWeaponButton => _swapWeaponButton;

    protected override void OnShowed()
    {
        _isSubscribed = true;
        EventBus.Subscribe<CharacterStartMoveToStageEvent>(this, _ => SetMoving(true));
        EventBus.Subscribe<LevelStageActivatedEvent>(this, _ => SetMoving(false));
        EventBus.Subscribe<StartSwapWeaponEvent>(this, _ => _swapWeaponButton.Hide());
        EventBus.Subscribe<CompleteSwapWeaponEvent>(this, _ => _swapWeaponButton.Show());
        // Named methods rather than lambdas, because Unsubscribe must remove the very same
        // handlers.
        AimPanel.OnAimEnabled += OnScopeRaised;
        AimPanel.OnAimDisabled += OnScopeLowered;
        _ammoHealth.ResetBack();
    }

    protected override void OnHidden() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_isSubscribed)
        {
            _isSubscribed = false;
            EventBus.UnsubscribeAllActions(this);
            AimPanel.OnAimEnabled -= OnScopeRaised;
            AimPanel.OnAimDisabled -= OnScopeLowered;
        }
    }

    private void SetMoving(bool moving)
    {
        // Kept for the scope handlers: without it, lowering the scope on the way to a stage would
        // bring the button back too early.
        _playerisMoveToStage = moving;
        if (moving)
        {
            _swapWeaponButton.Hide();
        }
        else
        {
            // A request only: the button's own Show still refuses when swapping is blocked or no
            // level is running.
            _swapWeaponButton.Show();
        }
    }

    private void OnScopeRaised()
    {
        if (!_playerisMoveToStage)
        {
            _swapWeaponButton.Hide();
        }
    }

    private void OnScopeLowered()
    {
        if (!_playerisMoveToStage)
        {
            _swapWeaponButton.Show();
        }
    }
}
