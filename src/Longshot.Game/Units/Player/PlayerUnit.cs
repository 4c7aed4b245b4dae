/*
 * Ties together the player's model, weapon, view, states and loops. SetPlayerModel has to come
 * before Initialize, which builds the state machine, weapon controller and logic objects and
 * registers the unit; the rest of the setup goes on in the Initializing coroutine. After that,
 * control flows through SetState, while PlayerCycleLogic watches the state and LockBrainTag to
 * decide when the idle loops run. A weapon change is a coroutine that sets the tag, waits for the
 * animation, and returns to play through START.
 */
namespace Veltrane.Quarn;

/// <summary>The marksman. The level sets its states; shooting is its weapon's business.</summary>
public sealed partial class PlayerUnit : GameUnit
{
    /// <summary>The child of the aim pivot that the camera follows.</summary>
    public const string ShooterNode = "Shooter";

    private const string ChangeWeaponEvent = "OnChangeWeapon";
    private const float RaiseWeaponSeconds = 0.3f;

    [Wired] internal Transform targetPoint = null!;
    [Wired] internal PlayerView playerView = null!;
    [Wired] internal Transform aimPoint = null!;
    [Wired] internal RotateTransformOnTouchScreen rotateTransformOnTouchScreen = null!;
    [Wired] internal WeaponFeedbacks _weaponFeedbacks = null!;

    private PlayerModelController _playerModelController = null!;
    private CurrentLevelService _currentLevelService = null!;
    private StateMachine<PlayerState>? _stateMachine;
    private CombatPathHolder _pathHolder = null!;

    /// <summary>What the model points its weapon at.</summary>
    public Transform TargetPoint => targetPoint;

    /// <summary>The pivot that aiming turns.</summary>
    public Transform AimPoint => aimPoint;

    public PlayerView PlayerView => playerView;

    public RotateTransformOnTouchScreen RotateTransformOnTouchScreen => rotateTransformOnTouchScreen;

    public WeaponFeedbacks WeaponFeedbacks => _weaponFeedbacks;

    public PlayerModelController PlayerModelController => _playerModelController;

    public PlayerDefaultLogic PlayerDefaultLogic { get; private set; } = null!;

    public PlayerCycleLogic PlayerCycleLogic { get; private set; } = null!;

    /// <summary>
    /// Lets others see a change in progress, since SetWeapon returns without waiting for it.
    /// </summary>
    public bool ChangingWeapon { get; private set; }

    public PlayerState CurrentState => _stateMachine?.CurrentState ?? PlayerState.EMPTY;

    public EnumItemType GetCurrentWeaponType => WeaponController?.CurrentWeaponType ?? EnumItemType.NONE;

    /// <summary>
    /// The type is NONE while WeaponController is missing, so this test also guards the access to
    /// it that follows.
    /// </summary>
    public bool CanChangeWeapon => GetCurrentWeaponType != EnumItemType.NONE
        && WeaponController.CurrentState != WeaponState.RELOADING && CurrentState != PlayerState.VICTORY;

    public override bool IsVisible => true;

    public override bool IsActivated => true;

    public override ModelControllerBase ModelController => _playerModelController;

    private static AimWindow AimWindow => UI.GetOrCreate<AimWindow>();

    private bool IsDown => CurrentState is PlayerState.DYING or PlayerState.DEFEAT;

    /// <summary>What was under way when the level was decided must not bring the HUD back over the result.</summary>
    private bool IsOutOfPlay => IsDown || CurrentState == PlayerState.VICTORY;

    public static string EquippedAlias(EnumItemType type) =>
        ConfigsProtoIdByAliasData.GetAliasByProtoId(Save.Inventory.GetFirstEquipOrDefault(type)) ?? "";

    /// <summary>
    /// The base class's renderer is replaced together with the model, so that Renderer refers to
    /// the body in use.
    /// </summary>
    public void SetPlayerModel(PlayerModelController model) => (_playerModelController, _renderer) = (model, model.Renderer);

    public void Initialize()
    {
        (_pathHolder, _currentLevelService) = (UnitContext.Root!.pathHolder, UnitContext.Level);
        _stateMachine = new StateMachine<PlayerState>(
            new PlayerStateStart(this),
            new PlayerStateIdle(this),
            new PlayerStateCombat(this),
            new PlayerStateDying(this),
            new PlayerStateDefeat(this),
            new PlayerStateVictory(this),
            new PlayerStateRevive(this),
            new PlayerStateMoveToCombatPoint(this));
        // Idle needs the model but no weapon, so it can be entered before the weapon controller
        // exists.
        SetState(PlayerState.IDLE);
        WeaponController = new PlayerWeaponController(this);
        StartRoutine(Initializing());
        PlayerDefaultLogic = new PlayerDefaultLogic(this);
        // Comes after PlayerDefaultLogic, because its first loop calls that object as soon as the
        // player is in control.
        PlayerCycleLogic = new PlayerCycleLogic(this);
        UnitContext.Entities.RegistrationPlayerUnit(this);
    }

    /// <summary>
    /// Usable only after Initialize has built the state machine.
    /// </summary>
    public void SetState(PlayerState state) => _stateMachine!.ChangeState(state);

    /// <summary>Falls to the killing hit, once, whichever loop notices it first.</summary>
    public void Fall()
    {
        // DeathLoop and HealthLogic both call this. The test also covers DEFEAT, so a late call
        // cannot pull the player back to DYING.
        if (!IsDown)
        {
            // LastDamageData is the killing hit, which ConsumeDamage stores as health runs out, so
            // it is set by the time either loop sees the death.
            _playerModelController.Death(LastDamageData);
            SetState(PlayerState.DYING);
        }
    }

    public void SetWeapon(string alias) => StartRoutine(ChangeWeapon(alias));

    public void SetWeapon(EnumItemType type) => StartRoutine(ChangeWeapon(type));

    /// <summary>Takes up the equipped weapon of that type, unless one of that type is held.</summary>
    public IEnumerator ChangeWeapon(EnumItemType type)
    {
        if (GetCurrentWeaponType != type)
        {
            yield return ChangeWeapon(EquippedAlias(type));
        }
    }

    public IEnumerator ChangeWeapon(string alias)
    {
        ChangingWeapon = true;
        EventBus.Fire(new StartSwapWeaponEvent());
        // Stops aiming and the other idle loops for the length of the change, though the state
        // itself stays as it is.
        TagService.Ensure<LockBrainTag>(GameObject);
        _playerModelController.PlayChangeWeaponAnimation();
        var weapon = Configs.Get<ProtoWeapon>(alias);
        AimWindow.SetCrosshairType(weapon.type, weapon.crosshairType);
        AimWindow.SetCrossHairImage(weapon.crosshair);

        // The weapon is swapped when the animation reports its event. The animation must raise it:
        // until then the lock stays on and ChangingWeapon stays true.
        yield return Wait.Until(() => _playerModelController.HasAnimEvent(ChangeWeaponEvent));
        WeaponController.SetWeapon(alias);
        yield return Wait.Seconds(RaiseWeaponSeconds);

        // If the level was decided during the change, the lock is kept and the state left alone;
        // the new weapon is in hand, but not raised.
        if (!IsOutOfPlay)
        {
            TagService.Del<LockBrainTag>(GameObject);
            // START leads straight on to IDLE, and shows the HUD again on the way.
            SetState(PlayerState.START);
            WeaponController.SetWeaponState(WeaponState.AIM);
            _playerModelController.SetWeaponAim();
        }

        // Fired even when play is over, so that each start event whose change runs to its end gets
        // its counterpart.
        EventBus.Fire(new CompleteSwapWeaponEvent());
        ChangingWeapon = false;
    }

    protected override void OnDisable()
    {
        // Without a state machine the unit was not initialised and so not registered;
        // unregistering it would just log an error.
        if (_stateMachine is not null)
        {
            UnitContext.Entities.UnregistrationPlayerUnit();
        }
    }

    private IEnumerator Initializing()
    {
        SetState(PlayerState.START);
        CameraManager.SetTarget(aimPoint.FindRecursive(ShooterNode), instant: true);
        _playerModelController.SetAimIkTarget(targetPoint);
        _playerModelController.SetNavAgent(navMeshAgent);
        playerView.Initialize(
            Transform.FindRecursive("AimForward"), Transform.FindRecursive("FpCamera"), Transform.FindRecursive("TpCamera"));

        // The weapon change plays an animation and waits for its event, so the animator has to be
        // ready first.
        yield return Wait.Until(_playerModelController.AnimatorIsInitialized);
        // Starts a coroutine of its own, so the weapon change and the move to the third-person
        // view below overlap.
        SetWeapon(unitObject.WeaponAlias);
        yield return playerView.SetPlayerView(EnumPlayerViewType.THIRD, instant: false);
        AimWindow.HideAiming();
    }
}
