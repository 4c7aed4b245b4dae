/*
 * Ties an event type to a list of delegates; EventBus keeps these per listener, to find and drop a
 * listener's handlers.
 */
namespace Game.Scripts.Utils.EventBusService;

/// <summary>The handlers that one listener subscribed to one event class.</summary>
internal interface IEventActionContainer
{
    Type EventType { get; }

    bool IsEmpty { get; }

    IEnumerable<Delegate> Actions { get; }

    bool ContainsDelegate(Delegate handler);

    void Add(Delegate handler);

    void Remove(Delegate handler);
}

internal sealed class EventActionContainer(Type eventType, Delegate first) : IEventActionContainer
{
    /// <summary>
    /// Never empty at first, as EventBus makes a container only for a handler in hand.
    /// </summary>
    private readonly List<Delegate> _delegates = [first];

    public Type EventType { get; } = eventType;

    public bool IsEmpty => _delegates.Count == 0;

    /// <summary>
    /// This is the live list, so it must not change while a caller walks it.
    /// </summary>
    public IEnumerable<Delegate> Actions => _delegates;

    public bool ContainsDelegate(Delegate handler) => _delegates.Contains(handler);

    public void Add(Delegate handler) => _delegates.Add(handler);

    public void Remove(Delegate handler) => _delegates.Remove(handler);
}
