/*
 * Runs one grenade throw on an animator and turns three animator notifications into the grab, the
 * drop and the end of the throw. ThrowGrenade marks the player as running, fires the trigger and
 * subscribes the handlers. The handlers and both waits act only while the player is running, so
 * the throw has to be started before anything waits on it. Entering the end state completes the
 * throw, and Dispose removes the subscriptions.
 */
namespace Game.Scripts.Gameplay.Animations;

public interface IGrenadeThrowAnimationPlayer : ICoroutineHandler
{
    event Action<IGrenadeThrowAnimationPlayer>? OnGrab;

    event Action<IGrenadeThrowAnimationPlayer>? OnDrop;

    IGrenadeThrowAnimationPlayer ThrowGrenade(float duration);

    /// <summary>Ends when the hand has the grenade, or at once if no throw is running.</summary>
    IEnumerator WaitForGrabMoment();

    /// <summary>Ends when the hand lets go, or at once if no throw is running.</summary>
    IEnumerator WaitForDropMoment();
}

/// <summary>Plays one throw and tells of its moments.</summary>
public sealed class GrenadeThrowAnimationPlayer(
    Animator animator, IAnimatorBehaviorNotifier notifier, AnimationCoreController coreController)
    : AnimationPlayerBase, IGrenadeThrowAnimationPlayer
{
    private const float ClipSeconds = 2.5f;
    private const string GrabState = "Grab State";
    private const string DropState = "Drop State";
    private const string EndState = "End Throw State";

    private bool _isGrab;
    private bool _isDrop;

    public event Action<IGrenadeThrowAnimationPlayer>? OnGrab;

    public event Action<IGrenadeThrowAnimationPlayer>? OnDrop;

    public IGrenadeThrowAnimationPlayer ThrowGrenade(float duration)
    {
        // A call during a throw, or after disposal, changes nothing, and its duration is ignored.
        if (IsRunning || IsDisposed)
        {
            return this;
        }

        Status = WaitingState.Running;
        // The clip is sped up or slowed down to fill the duration: 1.25 seconds gives 2.5 / 1.25 =
        // 2, and 5 seconds gives 0.5.
        animator.SetFloat(AnimatorHashes.GrenadeAnimationSpeed, ClipSeconds / duration);
        animator.SetTrigger(AnimatorHashes.ThrowGrenade);
        // Cleared before the handlers are subscribed, so a wait cannot end on a moment left over
        // from before.
        _isGrab = _isDrop = false;
        coreController.SetThrowGrenadeStart();
        notifier.Subscribe(GrabState, AnimatorNotificationType.ExitState, OnGrabbed);
        notifier.Subscribe(DropState, AnimatorNotificationType.ExitState, OnDropped);
        notifier.Subscribe(EndState, AnimatorNotificationType.EnterState, OnThrown);
        return this;
    }

    public IEnumerator WaitForGrabMoment() => WaitFor(() => _isGrab);

    public IEnumerator WaitForDropMoment() => WaitFor(() => _isDrop);

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // The parameter outlives this player on the animator, so it goes back to normal speed.
        animator.SetFloat(AnimatorHashes.GrenadeAnimationSpeed, 1f);
        notifier.Unsubscribe(GrabState, AnimatorNotificationType.ExitState, OnGrabbed);
        notifier.Unsubscribe(DropState, AnimatorNotificationType.ExitState, OnDropped);
        notifier.Unsubscribe(EndState, AnimatorNotificationType.EnterState, OnThrown);
        Status = WaitingState.Disposed;
    }

    /// <summary>
    /// An iterator's body first runs when it is advanced, so IsRunning is read then and not when
    /// the wait is requested.
    /// </summary>
    private IEnumerator WaitFor(Func<bool> moment)
    {
        if (IsRunning)
        {
            yield return Wait.Until(moment);
        }
    }

    private void OnGrabbed()
    {
        if (IsRunning)
        {
            _isGrab = true;
            OnGrab?.Invoke(this);
        }
    }

    private void OnDropped()
    {
        if (IsRunning)
        {
            _isDrop = true;
            OnDrop?.Invoke(this);
        }
    }

    private void OnThrown()
    {
        if (IsRunning)
        {
            // The status changes first, so listeners to the finish no longer find a throw running.
            Status = WaitingState.Completed;
            coreController.SetThrowGrenadeEnd();
            RaiseFinished();
        }
    }
}
