using System.Diagnostics.CodeAnalysis;

namespace Orvik;

/// <summary>
/// An event that holds each subscriber once, and logs and drops one that throws. Its owner keeps it in a field that starts empty,
/// changes it with <c>+=</c> and <c>-=</c>, and raises it through <see cref="SafeEventExtensions"/>.
/// </summary>
public sealed class SafeEvent<T> where T : Delegate
{
    private const string LogPrefix = "SafeEvent";

    // A subscriber removed during a pass leaves a gap, so that the pass keeps its place.
    private readonly List<T?> invocationList = [];
    private int _passes;

    public SafeEvent(T? call = null)
    {
        if (call is not null)
        {
            invocationList.Add(call);
        }
    }

    public int Count => invocationList.Count(call => call is not null);

    public static implicit operator SafeEvent<T>(T? call) => new(call);

    public static implicit operator bool([NotNullWhen(true)] SafeEvent<T>? safeEvent) => safeEvent?.NextFrom(0) >= 0;

    public static SafeEvent<T>? operator +(SafeEvent<T>? safeEvent, T? call)
    {
        if (call is not null && !(safeEvent ??= new SafeEvent<T>()).invocationList.Contains(call))
        {
            safeEvent.invocationList.Add(call);
        }

        return safeEvent;
    }

    public static SafeEvent<T>? operator -(SafeEvent<T>? safeEvent, T? call)
    {
        if (safeEvent?.invocationList.IndexOf(call) is >= 0 and var index)
        {
            safeEvent.invocationList[index] = null;
            safeEvent.CloseGaps();
        }

        return safeEvent;
    }

    public void Clear()
    {
        for (var i = 0; i < invocationList.Count; i++)
        {
            invocationList[i] = null;
        }

        CloseGaps();
    }

    public List<T> CopyToList() => [.. invocationList.OfType<T>()];

    public T[] GetInvocationList() => [.. invocationList.OfType<T>()];

    internal void Raise<TArgument>(Action<T, TArgument> call, TArgument argument)
    {
        _passes++;
        for (var index = NextFrom(0); index >= 0;)
        {
            // Taken before the call: what the last subscriber adds waits for the next pass.
            var successor = NextFrom(index + 1);
            if (!TryCall(call, invocationList[index]!, argument))
            {
                invocationList[index] = null;
            }

            index = successor < 0 ? successor : NextFrom(successor);
        }

        _passes--;
        CloseGaps();
    }

    internal void RaiseAndClear<TArgument>(Action<T, TArgument> call, TArgument argument)
    {
        var subscribers = invocationList.ToArray();
        Clear();
        foreach (var subscriber in subscribers)
        {
            if (subscriber is not null)
            {
                TryCall(call, subscriber, argument);
            }
        }
    }

    private static bool TryCall<TArgument>(Action<T, TArgument> call, T subscriber, TArgument argument)
    {
        try
        {
            call(subscriber, argument);
            return true;
        }
        catch (Exception exception)
        {
            Utils.LogException(exception, LogPrefix);
            return false;
        }
    }

    private int NextFrom(int index) => invocationList.FindIndex(index, static call => call is not null);

    private void CloseGaps()
    {
        if (_passes == 0)
        {
            invocationList.RemoveAll(static call => call is null);
        }
    }
}

public static class SafeEventExtensions
{
    public static void Invoke(this SafeEvent<Action> safeEvent) => safeEvent.Raise(static (call, _) => call(), 0);

    public static void Invoke<T>(this SafeEvent<Action<T>> safeEvent, T argument) =>
        safeEvent.Raise(static (call, value) => call(value), argument);

    /// <summary>Calls the present subscribers once and forgets them; whoever subscribes meanwhile stays.</summary>
    public static void InvokeAndClear(this SafeEvent<Action> safeEvent) => safeEvent.RaiseAndClear(static (call, _) => call(), 0);

    /// <inheritdoc cref="InvokeAndClear(SafeEvent{Action})"/>
    public static void InvokeAndClear<T>(this SafeEvent<Action<T>> safeEvent, T argument) =>
        safeEvent.RaiseAndClear(static (call, value) => call(value), argument);
}
