using System.Diagnostics.CodeAnalysis;

namespace Veltrane;

/// <summary>A queue whose first item leaves only when its time has come, holding back all behind it.</summary>
public sealed class DelayedList<T>
{
    private readonly Queue<(float deliver_time, T payload)> items = [];

    public void Add(T payload, float deliver_time) => items.Enqueue((deliver_time, payload));

    public bool TryGet(float timestamp, [MaybeNullWhen(false)] out T payload)
    {
        var isDue = items.TryPeek(out var first) && first.deliver_time <= timestamp;
        payload = isDue ? items.Dequeue().payload : default;
        return isDue;
    }
}
