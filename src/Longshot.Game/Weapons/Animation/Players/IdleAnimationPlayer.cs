/*
 * Plays idle or dialogue actions from a set in a coroutine on the runner. PlayIdleAnimationSet
 * subscribes to the end of the action states and starts PlayOnce or PlayForever, which both hand
 * each action to Play. Play sets the animator going and then waits for _isOnIdle, the flag that
 * OnActionEnded raises when the animator leaves the action's state. PlayOnce completes by itself,
 * while PlayForever goes on until Dispose stops it.
 */
namespace Game.Scripts.Gameplay.Animations;

public interface IIdleAnimationPlayer : ICoroutineHandler
{
    /// <summary>Ignored while a set is playing. Only a single random action ends by itself.</summary>
    IIdleAnimationPlayer PlayIdleAnimationSet(IUnitAnimationSet set);
}

/// <summary>Plays idle and dialogue actions from a set, with pauses between them.</summary>
public sealed class IdleAnimationPlayer(Animator animator, IAnimatorBehaviorNotifier notifier, Component runner)
    : AnimationPlayerBase, IIdleAnimationPlayer
{
    /// <summary>
    /// Leaving either state counts as the end of an action, so one handler serves both types of
    /// set.
    /// </summary>
    private static readonly string[] ActionStates = ["Idle Action", "Dialog"];
    private static readonly (float Min, float Max) FirstPauseSeconds = (0.5f, 1.5f);
    private static readonly (float Min, float Max) PauseSeconds = (1f, 5f);

    private bool _isOnIdle;
    private Routine? _routine;

    public IIdleAnimationPlayer PlayIdleAnimationSet(IUnitAnimationSet set)
    {
        if (IsRunning)
        {
            return this;
        }

        foreach (var state in ActionStates)
        {
            notifier.Subscribe(state, AnimatorNotificationType.ExitState, OnActionEnded);
        }

        Status = WaitingState.Running;
        var actions = set.GetAnimationSet();
        if (actions.Length == 0)
        {
            EngineLog.Error($"[{nameof(IdleAnimationPlayer)}] Animation set with anim type: {set.AnimationType} doesn't have animations.");
            return this;
        }

        // RandomSingle plays one pick and ends. RandomLoop and ByTurn both repeat the whole list,
        // and only RandomLoop shuffles it. The loop gets a list of its own, apart from the array
        // that the set returned.
        _routine = runner.StartRoutine(set.PlayType == UnitAnimationPlayType.RandomSingle
            ? PlayOnce(set.AnimationType, Rng.Shared.Pick(actions))
            : PlayForever(set.AnimationType, [.. actions], shuffle: set.PlayType == UnitAnimationPlayType.RandomLoop));
        return this;
    }

    public override void Dispose()
    {
        // After PlayOnce has completed there is nothing left to undo: it has unsubscribed and
        // raised the finish itself, so the finish is not raised twice.
        if (!IsRunning)
        {
            return;
        }

        Status = WaitingState.Disposed;
        Unsubscribe();
        runner.StopRoutine(_routine);
        RaiseFinished();
    }

    private static object Pause((float Min, float Max) seconds) => Wait.Seconds(Rng.Range(seconds.Min, seconds.Max));

    private IEnumerator PlayOnce(UnitAnimationType type, UnitAnimationInfo action)
    {
        yield return Pause(FirstPauseSeconds);
        yield return Play(type, action);
        Unsubscribe();
        Status = WaitingState.Completed;
        RaiseFinished();
    }

    private IEnumerator PlayForever(UnitAnimationType type, List<UnitAnimationInfo> actions, bool shuffle)
    {
        yield return Pause(FirstPauseSeconds);
        while (true)
        {
            // This choice is made once a round, so a random loop is shuffled anew each time round,
            // while ByTurn repeats the set's order.
            foreach (var action in shuffle ? Orvik.Utils.ShuffleThis(actions) : actions)
            {
                yield return Play(type, action);
                yield return Pause(PauseSeconds);
            }
        }
    }

    private IEnumerator Play(UnitAnimationType type, UnitAnimationInfo action)
    {
        // Lowered before the trigger is fired. Otherwise the flag left by the previous action
        // would end this wait at once.
        _isOnIdle = false;
        animator.SetBool(AnimatorHashes.InIdleAction, true);
        animator.SetFloat(AnimatorHashes.IdleActionPose, action.AnimationIndex);
        animator.SetBool(AnimatorHashes.IsLoop, action.IsLoop);
        animator.SetTrigger(type == UnitAnimationType.DialogAction ? AnimatorHashes.IdleDialog : AnimatorHashes.IdleAction);
        while (!_isOnIdle)
        {
            yield return null;
        }
    }

    private void OnActionEnded()
    {
        _isOnIdle = true;
        animator.SetBool(AnimatorHashes.InIdleAction, false);
    }

    private void Unsubscribe()
    {
        foreach (var state in ActionStates)
        {
            notifier.Unsubscribe(state, AnimatorNotificationType.ExitState, OnActionEnded);
        }
    }
}
