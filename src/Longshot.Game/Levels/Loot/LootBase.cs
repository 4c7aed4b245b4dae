/*
 * Carries a collectable through its life with tweens. OnStart sets the model spinning and, if
 * DropOnStart is set, calls Drop, which jumps as JumpType says and, with AutoMove, goes on to
 * MoveToTarget after a wait. A touch by the player gets to the same method through Pickup. The
 * flight is one sequence of BeginMove, ShowMove and OnTake. Set the jump and delay properties
 * before Drop, and the target and its type before MoveToTarget.
 */
namespace Veltrane.Quarn.Core;

public enum LootJumpType
{
    None = 0,
    HalfJump = 1,
    Jump = 2,
    JumpOnGround = 3,
    JumpSingle = 4,
}

/// <summary>A collectable that jumps into the scene, spins, flies to its target and is taken there.</summary>
public abstract class LootBase : Component, ITriggerListener
{
    /// <summary>
    /// Kept just short of 360, since a full turn is the same orientation as none.
    /// </summary>
    private const float SpinDegrees = 359.9f;
    private const float FirstArcShare = 0.67f;
    private const float TakeEffectLiftMetres = 0.3f;

    /// <summary>The child that carries the model.</summary>
    [Wired] internal Transform _view = null!;
    internal float _jumpDuration = 1f;
    internal float _halfJumpDuration = 0.5f;
    internal FloatRange _jumpRadius = new(0.9f, 1.5f);
    internal FloatRange _jumpEndHeight = new(0.9f, 1.5f);
    internal float _waitDuration = 1f;
    internal float _moveDuration = 1f;
    internal Ease _worldMoveEase = Ease.Linear;
    internal Ease _uiMoveEase = Ease.InQuad;
    [Wired(Optional = true)] internal ParticleSystem? _destroyFx;

    /// <summary>
    /// Shared by both phases: the origin of the jump arcs, then, from BeginMove on, the origin of
    /// the flight.
    /// </summary>
    private Vector3 _startPos;
    private Sequence? _dropSequence;
    private Sequence? _moveSequence;
    private Tween? _rotateTween;

    public event Action? OnTaken;

    public event Action? OnMoveStarted;

    public event Action? OnPlayerTouched;

    public event Action? OnDropFinished;

    public enum MoveTargetType
    {
        World = 0,
        UI = 1,
        Overlay = 2,
    }

    public Transform? Target { get; set; }

    public Vector3 TargetOffset { get; set; }

    public MoveTargetType TargetType { get; set; }

    public LootJumpType JumpType { get; set; }

    public Vector3 RotationAxis { get; set; } = Vector3.Up;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed { get; set; } = 180f;

    /// <summary>Flies to the target by itself after the drop.</summary>
    public bool AutoMove { get; set; } = true;

    public float DropDelay { get; set; }

    /// <summary>
    /// Set by Pickup, after which OnTriggerEnter and JumpTowards do nothing. An automatic flight
    /// does not set it.
    /// </summary>
    public bool IsTouched { get; set; }

    public bool DropOnStart { get; set; } = true;

    /// <summary>Whoever touches the loot becomes its target.</summary>
    public bool MoveToPicker { get; set; } = true;

    public bool DestroyOnTake { get; set; } = true;

    public Vector3 MoveOffset { get; set; }

    public FloatRange JumpPowerRange { get; set; } = new(1.2f, 1.4f);

    public bool OnGround => JumpType == LootJumpType.JumpOnGround;

    public GameObject View => _view.GameObject;

    public void Drop()
    {
        // Has to be set before the jump is built, because the arcs are measured from it.
        _startPos = Transform.Position;
        var jump = JumpType switch
        {
            LootJumpType.None => Tween.Sequence(),
            LootJumpType.HalfJump => HalfJump(RandomTranslation()),
            LootJumpType.JumpSingle => Transform.TweenJump(_startPos + RandomTranslation(), JumpPowerRange.GetRandom(), 1, _jumpDuration),
            LootJumpType.Jump or LootJumpType.JumpOnGround => TwoPartJump(RandomTranslation()),
            _ => throw new ArgumentOutOfRangeException(nameof(JumpType), JumpType, null),
        };
        _dropSequence = Tween.Sequence(this).AppendInterval(DropDelay).Append(jump).AppendCallback(() => OnDropFinished?.Invoke());
        if (AutoMove)
        {
            // The random factor keeps pieces dropped together from leaving together: with the
            // default wait of 1 second they go after 0.5 to 1.5 seconds.
            _dropSequence.AppendInterval(_waitDuration * Rng.Range(0.5f, 1.5f)).AppendCallback(MoveToTarget);
        }
    }

    public void MoveToTarget()
    {
        if (!Target.Exists())
        {
            EngineLog.Warn("Target is not set up");
            return;
        }

        // Built once, so the easing is fixed by the TargetType of that moment, while the goal is
        // worked out anew at each step.
        _moveSequence ??= PrepareMove();
        // A flight under way is not restarted. If the player touches the loot during it, Pickup
        // can still change Target, and the flight bends towards the new one.
        if (_moveSequence is { IsActive: true, IsPlaying: false })
        {
            _moveSequence.Play();
        }
    }

    public void JumpTowards(Vector3 translation)
    {
        // After a touch the flight moves the object, and a jump would write the same position.
        if (!IsTouched)
        {
            _startPos = Transform.Position;
            TwoPartJump(translation);
        }
    }

    public void Pickup(Collider other)
    {
        if (MoveToPicker)
        {
            // The collider may belong to a larger body, whose transform is then followed.
            // TargetOffset makes the loot aim at the collider's centre instead of the transform's
            // origin.
            Target = (other.AttachedBody ?? (Component)other).Transform;
            TargetType = MoveTargetType.World;
            TargetOffset = other.Bounds.Center - other.Transform.Position;
        }

        // Raised before the move, so a handler can still supply a Target when MoveToPicker is off.
        OnPlayerTouched?.Invoke();
        MoveToTarget();
        IsTouched = true;
    }

    public virtual void OnTake()
    {
        // Killing the spin also runs its OnKill, which sets the model upright again; that shows
        // when the object is not destroyed.
        _rotateTween?.Kill();
        if (DestroyOnTake)
        {
            GameObject.Destroy();
        }

        if (_destroyFx.Exists())
        {
            // Created without a parent so that it outlives the loot; it is destroyed after its own
            // duration.
            var effect = _destroyFx.Instantiate(null);
            effect.Transform.SetPose(Transform.Position + Vector3.Up * TakeEffectLiftMetres, Quaternion.Identity);
            effect.Play();
            effect.GameObject.Destroy(effect.Duration);
        }

        OnTaken?.Invoke();
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (!IsTouched && other.GameObject.Tag == "Player")
        {
            Pickup(other);
        }
    }

    protected override void OnStart()
    {
        // A random first angle keeps neighbouring pieces from spinning in step.
        Transform.Rotation = Quaternion.AngleAxis(Rng.Range(0, 360), RotationAxis);
        _rotateTween?.Kill();
        // One loop takes 360 / RotationSpeed seconds, which is 2 seconds at the default of 180.
        _rotateTween = _view.TweenRotateBy(RotationAxis * SpinDegrees, 360f / RotationSpeed)
            .Ease(Ease.Linear)
            .Loops(Tween.Endless)
            .OnKill(() => _view.LocalRotation = Quaternion.Identity);
        if (DropOnStart)
        {
            Drop();
        }
    }

    /// <summary>
    /// Tweens left running would go on writing to a destroyed object.
    /// </summary>
    protected override void OnDestroy() => this.KillTweens();

    protected virtual Vector3 GetJumpDirection()
    {
        // The length is not normalised, so the jump radius is an upper limit: a point 0.5 from the
        // centre with a radius of 1.2 lands 0.6 away.
        var point = Rng.Shared.InsideUnitCircle;
        return new Vector3(point.X, 0f, point.Y);
    }

    /// <summary>Sets up loot that is paid already and only has to reach the counters.</summary>
    protected void InitPayout(bool doJump, bool onGround, float delay, bool autoMove)
    {
        // Otherwise a touch would redirect the payout from its counter to the player.
        MoveToPicker = false;
        DropDelay = delay;
        JumpType = !doJump ? LootJumpType.None : onGround ? LootJumpType.JumpOnGround : LootJumpType.JumpSingle;
        AutoMove = autoMove;
    }

    /// <summary>
    /// Each call adds another handler, so one call per object is enough.
    /// </summary>
    protected void SyncCountersWhenTaken() => OnTaken += static () => UI.GetOrCreate<StockCountersWindow>().SyncCounters(false);

    /// <summary>
    /// Ground jumps get no extra height, because Landing looks up the ground for them.
    /// </summary>
    private Vector3 RandomTranslation() =>
        GetJumpDirection() * _jumpRadius.GetRandom() + (OnGround ? Vector3.Zero : Vector3.Up * _jumpEndHeight.GetRandom());

    /// <summary>
    /// Ends at the top of the arc instead of coming down. The factor t * (2 - t) is 0 at the start,
    /// 0.75 halfway and 1 at the end.
    /// </summary>
    private Tween HalfJump(Vector3 translation)
    {
        var rise = Vector3.Up * JumpPowerRange.GetRandom();
        return Tween.Of(
            () => Transform.LocalPosition,
            (start, t) => Transform.LocalPosition = start + translation * t + rise * (t * (2f - t)),
            _halfJumpDuration,
            this).Ease(Ease.Linear);
    }

    /// <summary>
    /// Two hops, the first with 67% of the distance, power and time, the second with the rest. A
    /// translation of 3 metres touches down at 2.01 and then at 3, after 0.67 and 1 second by
    /// default. Both landing points are fixed now, from _startPos, so callers set that first.
    /// </summary>
    private Sequence TwoPartJump(Vector3 translation)
    {
        AlignView();
        var power = JumpPowerRange.GetRandom();
        Tween Arc(Vector3 offset, float share) => Transform.TweenJump(Landing(_startPos + offset), power * share, 1, _jumpDuration * share);
        return Tween.Sequence(this).Append(Arc(translation * FirstArcShare, FirstArcShare)).Append(Arc(translation, 1f - FirstArcShare));
    }

    /// <summary>
    /// The ray starts one unit above the point, so ground slightly higher than the start is still
    /// found. Without a hit the point is used as it is.
    /// </summary>
    private Vector3 Landing(Vector3 point) =>
        OnGround && PhysicsWorld.Raycast(point + Vector3.Up, Vector3.Down, out var hit, float.PositiveInfinity, GameLayers.SceneryMask)
            ? hit.Point
            : point;

    private void AlignView()
    {
        // Raises the model by half its height so that a centred model stands on the root's level.
        // With neither collider nor renderer the height is zero.
        var bounds = _view.GetComponent<Collider>()?.Bounds ?? _view.GetComponent<Renderer>()?.Bounds ?? default;
        _view.SetLocalPositionY(bounds.Extents.Y);
    }

    private Sequence PrepareMove()
    {
        var ease = TargetType switch
        {
            MoveTargetType.World => _worldMoveEase,
            MoveTargetType.UI or MoveTargetType.Overlay => _uiMoveEase,
            _ => throw new ArgumentOutOfRangeException(nameof(TargetType), TargetType, null),
        };
        // Returned paused, for MoveToTarget to start. The joined tween takes back the lift from
        // AlignView during the first half of the flight.
        return Tween.Sequence(this)
            .AppendCallback(BeginMove)
            .Append(Tween.Value(0f, 1f, _moveDuration, ShowMove).Ease(ease))
            .Join(_view.TweenLocalMoveY(0f, _moveDuration / 2f))
            .AppendCallback(OnTake)
            .Paused();
    }

    private void BeginMove()
    {
        // With AutoMove the drop sequence itself may be making this call, so it is left to finish.
        // Otherwise it is killed, as a jump still running would compete for the position.
        if (!AutoMove)
        {
            _dropSequence?.Kill();
        }

        // The flight begins wherever the jump has got to.
        _startPos = Transform.Position;
        OnMoveStarted?.Invoke();
        if (TargetType == MoveTargetType.UI)
        {
            _view.GetComponentsInChildren<MeshRenderer>().ForEach(renderer => renderer.CastShadows = false);
        }
    }

    /// <summary>
    /// The goal is read at each step, so a moving target is followed. If the target disappears the
    /// loot stops in place, but the sequence runs on and OnTake still follows.
    /// </summary>
    private void ShowMove(float progress)
    {
        if (Target.Exists())
        {
            Transform.Position = Vector3.Lerp(_startPos, GoalAt(Target), Maths.Clamp01(progress));
        }
    }

    // A transform on a screen canvas has its position in pixels.
    private Vector3 GoalAt(Transform target) => (TargetType, Camera.Main) switch
    {
        (MoveTargetType.UI, { } camera) => camera.ScreenToWorldPoint(target.Position with { Z = DepthOf(_startPos, camera) }),
        (MoveTargetType.Overlay, { } camera) => UI.Canvas.CanvasToWorldPosition(
            UI.Canvas.ScreenToCanvasPosition(target.Position + TargetOffset), DepthOf(Transform.Position, camera), camera),
        _ => target.Position + MoveOffset + target.InverseTransformDirection(TargetOffset) / target.WorldScale,
    };

    /// <summary>
    /// Measures along the camera's forward axis, not in a straight line: a point 4 ahead and 3 to
    /// the side has depth 4, not 5.
    /// </summary>
    private static float DepthOf(Vector3 point, Camera camera) =>
        MathF.Abs(Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward));
}
