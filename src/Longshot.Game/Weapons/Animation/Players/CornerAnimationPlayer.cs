/*
 * Poses an enemy at a wall and plays the turns around the corner as something that a routine can
 * wait for. Start takes the pose and subscribes to the exits of the two turn states, so it has to
 * come before the first turn. A turn sets Status to Running, and the matching state exit completes
 * it and raises OnFinished. IsHidden and Status together let through only the turn that fits the
 * present side, one at a time.
 */
namespace Game.Scripts.Gameplay.Animations;

public interface ICornerAnimationPlayer : ICoroutineHandler
{
    /// <summary>
    /// Changes when a turn ends, not when it begins, so it is still true while the enemy turns out.
    /// </summary>
    bool IsHidden { get; }

    /// <summary>Ignored unless hidden and at rest.</summary>
    ICornerAnimationPlayer LookAroundCorner(float duration, Ease ease);

    /// <summary>Ignored unless turned out and at rest.</summary>
    ICornerAnimationPlayer HideAroundCorner(float duration, Ease ease);
}

/// <summary>Stands an enemy against a wall, and turns it out around the corner and back.</summary>
public sealed class CornerAnimationPlayer : AnimationPlayerBase, ICornerAnimationPlayer
{
    /// <summary>
    /// Divided by the wanted duration to get the playback speed: 1.2 seconds gives 0.5, and 0.3
    /// gives 2. The duration must be above 0.
    /// </summary>
    private const float ClipSeconds = 0.6f;
    /// <summary>
    /// Has to match the id that the animator's behaviour reports; otherwise the turn runs until
    /// Dispose.
    /// </summary>
    private const string TurnOutState = "Rotation over Corner";
    private const string TurnBackState = "Rotation to Wall";

    private readonly Animator _animator;
    private readonly IAnimatorBehaviorNotifier _notifier;
    private readonly AnimationCoreController _coreController;

    public CornerAnimationPlayer(
        Animator animator, IAnimatorBehaviorNotifier notifier, AnimationCoreController coreController, bool isTurnRight)
    {
        (_animator, _notifier, _coreController) = (animator, notifier, coreController);
        _animator.SetBool(AnimatorHashes.IsRightTurn, isTurnRight);
    }

    public bool IsHidden { get; private set; }

    public void Start()
    {
        _coreController.SetOverrideUpperBody(true, 0f);
        _coreController.SetStartStayAtWall();
        _animator.SetFloat(AnimatorHashes.PoseType, PoseTypes.Corner);
        _animator.SetTrigger(AnimatorHashes.CornerLogic);
        IsHidden = true;
        _notifier.Subscribe(TurnOutState, AnimatorNotificationType.ExitState, OnTurnedOut);
        _notifier.Subscribe(TurnBackState, AnimatorNotificationType.ExitState, OnTurnedBack);
    }

    public ICornerAnimationPlayer LookAroundCorner(float duration, Ease ease)
    {
        // The side is checked first, so a refused call leaves the animator untouched, and the rig
        // moves only if the clip was started.
        if (IsHidden && TryStartTurn(AnimatorHashes.LookAroundCorner, duration))
        {
            _coreController.SetLookAroundCorner(duration, ease);
        }

        return this;
    }

    public ICornerAnimationPlayer HideAroundCorner(float duration, Ease ease)
    {
        if (!IsHidden && TryStartTurn(AnimatorHashes.HideAroundCorner, duration))
        {
            _coreController.SetStayAtWall(duration, ease);
        }

        return this;
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // Read before Status changes, since only a turn that is cut short still owes its
        // OnFinished; a completed one has raised it already.
        var wasRunning = IsRunning;
        _animator.SetFloat(AnimatorHashes.AnimationSpeed, 1f);
        _coreController.SetOverrideUpperBody(false, 1f);
        _coreController.StopAnimation();
        // Set before the event is raised, so a handler that disposes the player again returns at
        // once.
        Status = WaitingState.Disposed;
        _animator.SetFloat(AnimatorHashes.PoseType, PoseTypes.Combat);
        if (wasRunning)
        {
            RaiseFinished();
        }

        _notifier.Unsubscribe(TurnOutState, AnimatorNotificationType.ExitState, OnTurnedOut);
        _notifier.Unsubscribe(TurnBackState, AnimatorNotificationType.ExitState, OnTurnedBack);
    }

    private bool TryStartTurn(int trigger, float duration)
    {
        if (IsRunning || IsDisposed)
        {
            return false;
        }

        // Set before the trigger, so that the clip starts at the right speed.
        _animator.SetFloat(AnimatorHashes.AnimationSpeed, ClipSeconds / duration);
        Status = WaitingState.Running;
        _animator.SetTrigger(trigger);
        return true;
    }

    private void OnTurnedOut() => EndTurn(hidden: false);

    private void OnTurnedBack() => EndTurn(hidden: true);

    private void EndTurn(bool hidden)
    {
        (Status, IsHidden) = (WaitingState.Completed, hidden);
        // Raised after both values are set, so a handler can start the opposite turn straight
        // away.
        RaiseFinished();
    }
}
