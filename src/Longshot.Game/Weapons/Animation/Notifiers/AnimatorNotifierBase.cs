/*
 * Lets game code attach handlers to animator states and calls them when a state behaviour reports
 * an entry or exit. InitializeAnimator starts a routine that waits for the animator and then makes
 * this object the listener of its notifying behaviours. StateEnter and StateExit each have their
 * own map from id hash to handlers. Removals during a notification only blank a slot, and the
 * blanks are dropped once it ends.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>The one listener of an animator's notifying states. A handler may unsubscribe itself or others while it is called.</summary>
public class AnimatorNotifierBase(Animator animator, Component runner, bool observeAnimatorActivity)
    : IAnimatorBehaviorNotifier, IStateBehaviorListener
{
    private readonly HandlerMap _enterStateMap = new();
    private readonly HandlerMap _exitStateMap = new();
    /// <summary>
    /// Shared by both maps, so a handler for an entry that unsubscribes from an exit blanks a slot
    /// there too.
    /// </summary>
    private bool _isExecuting;
    private Routine? _routine;

    /// <summary>Binds the state behaviours once the animator runs; notifications before that are lost.</summary>
    public void InitializeAnimator()
    {
        // Ends the former routine, so that a repeated call does not leave two of them binding.
        runner.StopRoutine(_routine);
        _routine = runner.StartRoutine(Bind());
    }

    /// <summary>
    /// Hashes the id and joins the other overload, so a handler added by name can be removed by
    /// hash.
    /// </summary>
    public void Subscribe(string id, AnimatorNotificationType type, Action handler) => Subscribe(Animator.StringToHash(id), type, handler);

    public void Subscribe(int idHash, AnimatorNotificationType type, Action handler) => MapOf(type)?.Add(idHash, handler);

    public void Unsubscribe(string id, AnimatorNotificationType type, Action handler) =>
        Unsubscribe(Animator.StringToHash(id), type, handler);

    public void Unsubscribe(int idHash, AnimatorNotificationType type, Action handler) =>
        MapOf(type)?.Remove(idHash, handler, _isExecuting);

    public void StateEnter(int stateId) => Dispatch(_enterStateMap, stateId);

    public void StateExit(int stateId) => Dispatch(_exitStateMap, stateId);

    /// <summary>Drops the slots that were emptied during a notification.</summary>
    public void CleanUp()
    {
        _enterStateMap.Compact();
        _exitStateMap.Compact();
    }

    private IEnumerator Bind()
    {
        do
        {
            yield return Wait.Until(() => animator.IsActiveAndEnabled && animator.IsInitialized);
            foreach (var behaviour in animator.GetBehaviours<StateBehaviorNotifierBase>())
            {
                behaviour.SetListener(this);
            }

            yield return null;
            // Without observation this wait ends at once and the loop runs a single time. With it,
            // the routine waits for the animator to go inactive, then starts over and binds again
            // when it is back.
            yield return Wait.While(() => observeAnimatorActivity && animator.IsActiveAndEnabled);
        }
        while (observeAnimatorActivity);
    }

    private HandlerMap? MapOf(AnimatorNotificationType type)
    {
        switch (type)
        {
            case AnimatorNotificationType.EnterState:
                return _enterStateMap;
            case AnimatorNotificationType.ExitState:
                return _exitStateMap;
            default:
                EngineLog.Error($"[{GetType().Name}] Notification type {type} is not implemented!");
                return null;
        }
    }

    private void Dispatch(HandlerMap map, int stateId)
    {
        _isExecuting = true;
        try
        {
            map.Call(stateId);
        }
        finally
        {
            // In a finally block, because a handler that throws would otherwise leave the flag
            // set, and later removals would blank slots with no notification to clear them.
            _isExecuting = false;
            CleanUp();
        }
    }

    private sealed class HandlerMap
    {
        private readonly Dictionary<int, List<Action?>> _handlers = [];
        private readonly Queue<int> _withEmptySlots = [];

        public void Add(int id, Action handler)
        {
            if (!_handlers.TryGetValue(id, out var list))
            {
                _handlers[id] = [handler];
            }
            else if (!list.Contains(handler))
            {
                list.Add(handler);
            }
        }

        public void Remove(int id, Action handler, bool keepSlot)
        {
            if (!_handlers.TryGetValue(id, out var list) || list.IndexOf(handler) is not (>= 0 and var slot))
            {
                return;
            }

            if (keepSlot)
            {
                // Keeps the other handlers in place for the loop in Call. If A in [A, B, C]
                // removes itself, B stays at slot 1 and is next; closing the gap would move B to
                // slot 0 and skip it.
                list[slot] = null;
                _withEmptySlots.Enqueue(id);
            }
            else
            {
                list.RemoveAt(slot);
            }
        }

        // A handler added meanwhile waits for the next notification.
        public void Call(int id)
        {
            if (_handlers.TryGetValue(id, out var list))
            {
                // The current count is checked as well, in case the list gets shorter during the
                // loop, as when a handler calls CleanUp.
                for (int slot = 0, count = list.Count; slot < Math.Min(count, list.Count); slot++)
                {
                    list[slot]?.Invoke();
                }
            }
        }

        public void Compact()
        {
            while (_withEmptySlots.TryDequeue(out var id))
            {
                // An id may be queued several times; later rounds find nothing to remove. The
                // lookup can't fail, since emptied lists stay in the dictionary.
                _handlers[id].RemoveAll(handler => handler is null);
            }
        }
    }
}
