/*
 * Two maps describe the same subscriptions: one by event type, which Fire walks, and one by
 * listener, which the unsubscribing methods search. A change to one must be matched in the other.
 * While _isExecuting is set, new subscriptions wait in a queue and removed handlers leave null
 * slots, whose event types are noted for CleanUp. The outermost Fire then compacts the lists and
 * applies the queue. Nothing here is locked, so calls must not overlap on different threads.
 */
namespace Game.Scripts.Utils.EventBusService;

/// <summary>
/// Delivers an event at once to the handlers of its static type, in order of subscription. During a delivery, an unsubscription
/// silences its handler immediately, and a subscription takes effect when the outermost delivery has ended.
/// </summary>
/// <remarks>Handlers are equal by target and method, whoever the listener is; a lambda that captures nothing is one handler.</remarks>
public static class EventBus
{
    /// <summary>
    /// Only a starting capacity; the lists grow past it.
    /// </summary>
    private const int PullSize = 5;

    /// <summary>
    /// A null slot is a handler removed since the last CleanUp.
    /// </summary>
    private static readonly Dictionary<Type, List<Delegate?>> _eventActionMap = [];
    /// <summary>
    /// Listeners are told apart by reference, so two that call themselves equal still have separate
    /// records.
    /// </summary>
    private static readonly Dictionary<object, List<IEventActionContainer>> _listenerActionsMap = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Type> _typeEventsToCleanup = new(PullSize);
    private static readonly List<EventSubscriberInfo> _queueToSubscribe = new(PullSize);
    private static bool _isExecuting;

    // Ahead of the game context, whose services subscribe while it is built.
    [StartHook(StartPhase.BeforeFirstScene, Order = int.MinValue)]
    public static void Reload()
    {
        _eventActionMap.Clear();
        _listenerActionsMap.Clear();
        _typeEventsToCleanup.Clear();
        _queueToSubscribe.Clear();
        _isExecuting = false;
    }

    public static void Subscribe<T>(IEventActionListener listener, Action<T> action)
    {
        if (_isExecuting)
        {
            // Adding now would lengthen a list that may be being walked. The test for duplicates
            // also waits until the queue is applied.
            _queueToSubscribe.Add(new EventSubscriberInfo(typeof(T), action, listener));
        }
        else
        {
            Subscribe(listener, action, typeof(T));
        }
    }

    public static void Unsubscribe<T>(IEventActionListener listener, Action<T> action)
    {
        var record = _listenerActionsMap.GetValueOrDefault(listener);
        var container = FindContainer(record, typeof(T));
        if (container is not null && container.ContainsDelegate(action))
        {
            container.Remove(action);
            // Works from the inside out: an emptied container leaves the record, and an emptied
            // record leaves the map. The record cannot be null here, since the container was found
            // in it.
            if (container.IsEmpty && record!.Remove(container) && record.Count == 0)
            {
                _listenerActionsMap.Remove(listener);
            }

            DeleteFromMap(typeof(T), action);
        }
        else if (!_queueToSubscribe.Remove(new EventSubscriberInfo(typeof(T), action, listener)))
        {
            // Reached when the handler is neither recorded nor waiting in the queue.
            if (record is not null && container is null)
            {
                _typeEventsToCleanup.AddUnique(typeof(T));
            }

            var name = listener.GetType().Name;
            EngineLog.Warn("[EventBus] " + (record, container) switch
            {
                (null, _) => $"Subscriber {name} is not contains in the map",
                (_, null) => $"Subscription to the event: {typeof(T).Name} for subscriber: {name} "
                    + $"with delegate's target: {action.Target} is not valid.",
                _ => $"Delegate with target: {action.Target} presumably belonging to the subscriber: {name} is not contains in the map",
            });
        }
    }

    public static void UnsubscribeAllActions(IEventActionListener listener)
    {
        // Waiting subscriptions are dropped before the early return below, because a listener that
        // subscribed only during this delivery has no record yet. Otherwise they would still take
        // effect when the delivery ends.
        _queueToSubscribe.RemoveAll(pending => pending.Subscriber == listener);
        if (!_listenerActionsMap.Remove(listener, out var record))
        {
            EngineLog.Warn($"[EventBus] Subscriber {listener.GetType().FullName} is not contains in the map");
            return;
        }

        // DeleteFromMap changes only the lists by event type, so the record and its containers
        // stay still during this walk.
        foreach (var container in record)
        {
            foreach (var handler in container.Actions)
            {
                DeleteFromMap(container.EventType, handler);
            }
        }
    }

    /// <summary>A handler's failure is logged and never reaches the publisher.</summary>
    public static void Fire<T>(T @event)
    {
        if (_isExecuting)
        {
            // A nested event is delivered in full before the outer one reaches its next handler.
            // Cleaning up and applying the queue are left to the outermost call, whose list is
            // still being walked.
            InvokeActions(@event);
            return;
        }

        _isExecuting = true;
        // InvokeActions catches what the handlers throw, so the flag is cleared without a finally
        // block.
        InvokeActions(@event);
        _isExecuting = false;

        // A handler that unsubscribes and subscribes again during a delivery moves to the end: [A,
        // B, C] becomes [null, B, C], then [B, C], then [B, C, A].
        CleanUp();
        foreach (var pending in _queueToSubscribe)
        {
            // This private overload never adds to the queue, so the queue can be walked safely.
            Subscribe(pending.Subscriber, pending.Delegate, pending.EventType);
        }

        _queueToSubscribe.Clear();
    }

    private static void Subscribe(IEventActionListener listener, Delegate handler, Type eventType)
    {
        if (!_eventActionMap.TryGetValue(eventType, out var handlers))
        {
            _eventActionMap[eventType] = handlers = new List<Delegate?>(PullSize);
        }

        // Keeps each handler to one slot per event type, which DeleteFromMap relies on when it
        // empties a single slot. The test comes before the listener's record is touched, so a
        // refused duplicate is not recorded there.
        if (handlers.Contains(handler))
        {
            EngineLog.Error($"[EventBus] Subscriber: {listener.GetType().Name} with delegate's target: {handler.Target} "
                + $"is already subscribed to event: {eventType.Name}");
            return;
        }

        handlers.Add(handler);
        if (!_listenerActionsMap.TryGetValue(listener, out var record))
        {
            _listenerActionsMap[listener] = record = new List<IEventActionContainer>(PullSize);
        }

        if (FindContainer(record, eventType) is { } container)
        {
            container.Add(handler);
        }
        else
        {
            record.Add(new EventActionContainer(eventType, handler));
        }
    }

    private static void InvokeActions<T>(T @event)
    {
        var handlers = _eventActionMap.GetValueOrDefault(typeof(T));
        // Subscribing and unsubscribing do not resize the list during a delivery, so the index
        // stays true. If A in [A, B, C] removes C, the list becomes [A, B, null] and the last step
        // calls nothing. With no list at all, the comparison with null is false and the loop does
        // not run.
        for (var i = 0; i < handlers?.Count; i++)
        {
            // Caught for each handler separately, so that one failure does not keep the event from
            // the rest.
            try
            {
                ((Action<T>?)handlers[i])?.Invoke(@event);
            }
            catch (Exception exception)
            {
                EngineLog.Error($"[EventBus] Error was caught while invoking delegates: {exception}");
            }
        }
    }

    private static IEventActionContainer? FindContainer(List<IEventActionContainer>? record, Type eventType) =>
        record?.Find(container => container.EventType == eventType);

    // The slot is only emptied, so that a running delivery keeps its place in the list.
    private static void DeleteFromMap(Type eventType, Delegate handler)
    {
        // The handler must be in the list, as the listener's record promises; otherwise the
        // missing key or the index -1 would throw.
        var handlers = _eventActionMap[eventType];
        handlers[handlers.IndexOf(handler)] = null;
        _typeEventsToCleanup.AddUnique(eventType);
        // Outside a delivery nobody is walking the list, so the slot can go at once.
        if (!_isExecuting)
        {
            CleanUp();
        }
    }

    /// <summary>Drops the emptied slots, and the lists of event classes that nobody hears any more.</summary>
    private static void CleanUp()
    {
        foreach (var eventType in _typeEventsToCleanup)
        {
            // A noted type may have no list, since Unsubscribe also notes types for which it found
            // no container.
            if (!_eventActionMap.TryGetValue(eventType, out var handlers))
            {
                continue;
            }

            handlers.RemoveAll(static handler => handler is null);
            if (handlers.Count == 0)
            {
                _eventActionMap.Remove(eventType);
            }
        }

        _typeEventsToCleanup.Clear();
    }
}
