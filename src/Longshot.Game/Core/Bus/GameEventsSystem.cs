/*
 * A static table holds one combined delegate per name. Subscribing adds to it, unsubscribing takes
 * from it, and emitting writes a log line and then calls it in order of subscription. An exception
 * from a callback reaches the emitter and ends the call.
 */
namespace ecs;

/// <summary>Events by name. All callbacks of one name take the same argument type.</summary>
public static class GameEventsSystem
{
    private const string EmitLine = "<color=purple>[EventSystem]</color> EmitEvent : ";

    private static readonly Dictionary<string, Delegate?> eventTable = [];

    /// <summary>
    /// The cast throws if the name already holds callbacks with another signature, such as
    /// Action&lt;int&gt;.
    /// </summary>
    public static void Subscribe(string eventName, Action callback) =>
        eventTable[eventName] = (Action?)eventTable.GetValueOrDefault(eventName) + callback;

    public static void Subscribe<T>(string eventName, Action<T> callback) =>
        eventTable[eventName] = (Action<T>?)eventTable.GetValueOrDefault(eventName) + callback;

    public static void Unsubscribe(string eventName, Action callback) => Remove(eventName, callback);

    public static void Unsubscribe<T>(string eventName, Action<T> callback) => Remove(eventName, callback);

    public static void EmitEvent(string eventName)
    {
        EngineLog.Info(EmitLine + eventName);
        (eventTable.GetValueOrDefault(eventName) as Action)?.Invoke();
    }

    public static void EmitEvent<T>(string eventName, T args)
    {
        EngineLog.Info($"{EmitLine}{eventName} | Args: {args}");
        (eventTable.GetValueOrDefault(eventName) as Action<T>)?.Invoke(args);
    }

    private static void Remove(string eventName, Delegate callback)
    {
        if (eventTable.TryGetValue(eventName, out var callbacks))
        {
            // Removing the last callback leaves the name in the table with null, which both
            // subscribing and emitting accept.
            eventTable[eventName] = Delegate.Remove(callbacks, callback);
        }
    }
}
