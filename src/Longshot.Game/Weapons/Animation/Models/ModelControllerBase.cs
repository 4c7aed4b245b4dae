/*
 * Init finds the animator and builds the death, hit and core controllers that nearly every other
 * call relies on. Commands then set animator parameters, go to the core controller, or do both, so
 * that clips and rig stay in step. OnUpdate feeds in what changes continuously: the direction to
 * the aim target and the agent's velocity. Subclasses hook in through OnInit and the virtual
 * methods, and reach the animator and core controller directly.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>
/// The one place that turns what a unit and its weapon do into animator parameters and rig weights. Call <see cref="Init"/> first.
/// </summary>
public abstract class ModelControllerBase : Component, IAnimationEventListener
{
    private const float SidewaysRate = 5f;
    private const float ForwardRate = 20f;

    [Wired] internal CharacterRig _coreAnimComponent = null!;
    [Wired(Optional = true)] internal Transform? _fpCamera = null;
    [Wired] internal HitReaction _hitReaction = null!;
    [Wired] internal Transform _aimTarget = null!;
    [Wired(Optional = true)] internal NavAgent? _navAgent;
    internal RigMotion _aimMotion = default;

    private protected Animator _animator = null!;
    private protected AnimationCoreController _animCoreController = null!;

    private readonly List<string> _animEvents = [];
    /// <summary>
    /// How many events at the front of the list have been through one update already. Two events
    /// raised after update 1 are counted in update 2 and removed in update 3, while those added in
    /// between stay for one more round.
    /// </summary>
    private int _oldAnimEventsCount;
    private DeadAnimationPlayer _deadAnimationPlayer = null!;
    private HitAnimationPlayer _hitAnimationPlayer = null!;
    private RecoilAnimation _recoilAnimation = null!;
    private Weapon? _currentWeapon;
    /// <summary>
    /// UpdateMovement checks for Sprinting alone; the other values all let sideways speed through.
    /// </summary>
    private MovementState _movementState;
    private bool _aiming;
    private Vector2 _smoothMoveInput;

    private enum MovementState
    {
        Idle,
        Walking,
        Running,
        Sprinting,
    }

    public HitReactionHelper HitReactionHelper { get; private set; } = null!;

    /// <summary>
    /// False until EquipWeapon has been called. It decides whether aiming and the start of a move
    /// reach the core controller.
    /// </summary>
    protected bool IsArmed => _currentWeapon.Exists();

    public void Init(IReadOnlyList<ConfAnimationPack> deathAnimations, IReadOnlyList<ConfAnimationPack> hitAnimations)
    {
        // Built first, because the death and hit players below both take it.
        HitReactionHelper = new HitReactionHelper(_hitReaction);
        _animator = GetComponentInChildren<Animator>(includeInactive: true)!;

        // The target must not turn with the model; one that has been taken out of it already stays where it was put.
        if (_aimTarget.Exists() && _aimTarget.IsChildOf(Transform))
        {
            _aimTarget.SetParent(Transform.Parent);
        }

        _deadAnimationPlayer =
            new DeadAnimationPlayer(this, GetComponent<Ragdoll>()!, deathAnimations, _animator, Transform, HitReactionHelper);
        _hitAnimationPlayer = new HitAnimationPlayer(hitAnimations, _animator, Transform, HitReactionHelper);
        _recoilAnimation = GetComponent<RecoilAnimation>()!;
        _animCoreController = new AnimationCoreController(_coreAnimComponent, _aimMotion);
        StartRoutine(SetDefaultLayers());
        // Comes last, so that a subclass finds the animator and the core controller ready to hand
        // on.
        OnInit();
    }

    public bool AnimatorIsInitialized() => _animator.Exists() && _animator.IsInitialized;

    public void SetNavAgent(NavAgent? agent) => _navAgent = agent;

    /// <summary>
    /// Init moves out of the model only the target that is set at that time; one given later keeps
    /// its parent.
    /// </summary>
    public void SetAimIkTarget(Transform target) => _aimTarget = target;

    public Vector3 GetAimTargetPosition() => _aimTarget.Position;

    public void SetAimTargetPosition(Vector3 position) => _aimTarget.Position = position;

    public void AnimationEventsListener(string name) => _animEvents.Add(name);

    /// <summary>True for the rest of the frame in which a clip raised the event, and for all of the next.</summary>
    public bool HasAnimEvent(string name) => _animEvents.Contains(name);

    public bool InHitProgress() => _hitAnimationPlayer.HitInProgress;

    public void MakeHit(DamageData data) => _hitAnimationPlayer.PlayHitAnimation(data);

    public void Death(DamageData data)
    {
        // The rig and the upper-body layer go off first, so that they don't pose over the death
        // animation. ReviveBody goes the other way round and switches them on last.
        SetAlive(false);
        _deadAnimationPlayer.PlayDeadAnimation(data);
    }

    public void EquipWeapon(Weapon weapon)
    {
        _animator.SetBool(AnimatorHashes.HasWeapon, true);
        _currentWeapon = weapon;
        // Recoil depends on the weapon's own data, rate and fire mode, so it is set up again at
        // each change of weapon.
        _recoilAnimation.Init(weapon.recoilData, weapon.fireRate, weapon.fireMode);
        _animCoreController.EquipWeapon(weapon.gunData);
    }

    public virtual void SetWeaponPose(EnumItemType type) => _animator.SetFloat(AnimatorHashes.WeaponIndex, GetWeaponIndex(type));

    public void OnFire()
    {
        _currentWeapon?.OnFire();
        _recoilAnimation.Play();
    }

    public void OnFireReleased() => _recoilAnimation.Stop();

    public void SetWeaponAim(bool isAim = true)
    {
        // Without a weapon the request is dropped, not remembered: a unit armed later has to be
        // told to aim again.
        if (!IsArmed)
        {
            return;
        }

        _animCoreController.SetWeaponAim(isAim);
        if (!isAim)
        {
            // Lowering the weapon ends the recoil even if OnFireReleased was not called.
            _recoilAnimation.Stop();
        }
    }

    public void SetWeaponIdle() => SetWeaponAim(false);

    public void SetScopeAim(bool isAim)
    {
        // Passes on changes only, so it can be called with the same value repeatedly. As the field
        // starts false, a first call with false does nothing.
        if (isAim != _aiming)
        {
            _recoilAnimation.IsAiming = _aiming = isAim;
            _animCoreController.SetScopeAim(isAim);
        }
    }

    public void SetReloading(bool reloading) => _animator.SetBool(AnimatorHashes.Reloading, reloading);

    /// <param name="speed">The animation's length divided by the time that the reload takes.</param>
    public void SetReloadingTime(float speed) => _animator.SetFloat(AnimatorHashes.ReloadingSpeed, speed);

    /// <summary>The clip raises "OnChangeWeapon" at the moment to swap.</summary>
    public void PlayChangeWeaponAnimation() => _animator.SetTrigger(AnimatorHashes.ChangeWeapon);

    public virtual void StartMove(bool isSprint)
    {
        // An unarmed unit moves by the animator parameters alone.
        if (IsArmed)
        {
            _animCoreController.StartMove(isSprint);
        }

        _movementState = isSprint ? MovementState.Sprinting : MovementState.Running;
        _animator.SetBool(AnimatorHashes.Moving, true);
        if (isSprint)
        {
            _animator.SetBool(AnimatorHashes.Sprint, true);
        }
    }

    public virtual void StopMove()
    {
        _movementState = MovementState.Walking;
        _animator.SetBool(AnimatorHashes.Moving, false);
        _animator.SetBool(AnimatorHashes.Sprint, false);
    }

    public void SetSit(bool sit)
    {
        _animCoreController.SetSit(sit);
        _animator.SetBool(AnimatorHashes.Crouch, sit);
    }

    public void SetCombat(bool combat)
    {
        SetCombatPose(combat);
        _animCoreController.SetCombat(combat);
    }

    /// <summary>Unlike <see cref="SetCombat"/>, leaves the upper body as it is.</summary>
    public void SetCombatPose(bool combat)
    {
        // CornerAnimationPlayer uses the same parameter for its pose at the wall, so a call during
        // that pose replaces it.
        _animator.SetFloat(AnimatorHashes.PoseType, combat ? PoseTypes.Combat : PoseTypes.Relaxed);
        _animCoreController.SetBlending(combat);
    }

    protected virtual void OnInit()
    {
    }

    /// <summary>
    /// A type without a line of its own gets 1, so a newly added weapon shares that index until it
    /// is listed here. The animator reads these numbers through WeaponIndex, so changing one
    /// changes the pose that is shown.
    /// </summary>
    protected virtual int GetWeaponIndex(EnumItemType type) => type switch
    {
        EnumItemType.NONE => 0,
        EnumItemType.CHAIN_GUN => 2,
        EnumItemType.ROCKET_LAUNCHER => 3,
        EnumItemType.PISTOL => 4,
        EnumItemType.ASSAULT_RIFLE => 5,
        _ => 1,
    };

    protected void ReviveBody()
    {
        _deadAnimationPlayer.PlayReviveAnimation();
        SetAlive(true);
    }

    protected override void OnUpdate()
    {
        // Drops events that have been visible for a full round before counting the remaining ones;
        // the other order would remove new events unseen.
        _animEvents.RemoveRange(0, _oldAnimEventsCount);
        _oldAnimEventsCount = _animEvents.Count;
        if (_currentWeapon.Exists())
        {
            UpdateLook(_aimTarget.Position - _currentWeapon.Transform.Position);
        }

        if (_navAgent.Exists() && _animator.Exists())
        {
            // In the agent's own space X is sideways and Z is forward, whichever way the unit
            // faces in the level.
            UpdateMovement(_navAgent.Transform.InverseTransformDirection(_navAgent.Velocity));
        }
    }

    protected override void OnLateUpdate()
    {
        if (_currentWeapon.Exists() && _fpCamera.Exists())
        {
            // Done in the late update, so that a target moved during this frame's updates already
            // counts.
            _fpCamera.Forward = (_aimTarget.Position - _currentWeapon.Transform.Position).Normalized;
        }
    }

    private void SetAlive(bool alive)
    {
        _coreAnimComponent.Enabled = alive;
        _animator.SetLayerWeight(DemoLoco.UpperBodyLayer, alive ? 1f : 0f);
    }

    private IEnumerator SetDefaultLayers()
    {
        // Waits a frame, so that a unit given its weapon right after Init counts as armed and does
        // not get the default layers.
        yield return null;
        if (!IsArmed)
        {
            _animCoreController.SetLayerDefault();
        }
    }

    private void UpdateLook(Vector3 toTarget)
    {
        // Flattens the direction onto the plane across the axis and measures its signed angle from
        // straight ahead. For an upright model, a target level with the weapon and 45 degrees to
        // one side gives an angle of that size about Up and 0 about Right.
        float About(Vector3 axis) => Vector3.SignedAngle(Transform.Forward, Vector3.ProjectOnPlane(toTarget, axis), axis);
        _animCoreController.SetAimInput(new Vector2(About(Transform.Up), About(Transform.Right)));
    }

    private void UpdateMovement(Vector3 velocity)
    {
        _animCoreController.SetMoveInput(new Vector2(velocity.X, velocity.Z));
        // With a sideways speed of 2 and a forward speed of 6 in a sprint, MoveX fades to 0 and
        // MoveY goes to 6, while the core controller still gets 2 and 6. The fade avoids a snap
        // when the sprint begins.
        var sideways = _movementState == MovementState.Sprinting ? 0f : velocity.X;
        _smoothMoveInput.X = float.Lerp(_smoothMoveInput.X, sideways, Maths.Decay(SidewaysRate, Time.DeltaTime));
        _smoothMoveInput.Y = float.Lerp(_smoothMoveInput.Y, velocity.Z, Maths.Decay(ForwardRate, Time.DeltaTime));
        _animator.SetFloat(AnimatorHashes.MoveX, _smoothMoveInput.X);
        _animator.SetFloat(AnimatorHashes.MoveY, _smoothMoveInput.Y);
    }
}
