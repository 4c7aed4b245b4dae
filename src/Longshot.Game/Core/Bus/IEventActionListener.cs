namespace Game.Scripts.Utils.EventBusService;

public interface IEventBusSubscriber;

/// <summary>Marks an object whose subscriptions the <see cref="EventBus"/> records, so that it can drop them all at once.</summary>
public interface IEventActionListener : IEventBusSubscriber;

/// <summary>A subscription that waits for the running delivery to end.</summary>
internal readonly record struct EventSubscriberInfo(Type EventType, Delegate Delegate, IEventActionListener Subscriber);
