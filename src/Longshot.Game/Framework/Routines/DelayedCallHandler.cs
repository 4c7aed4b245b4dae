namespace Orvik;

/// <summary>Delayed and repeating calls. They end with the active scene unless they are undestroyable.</summary>
public static class DelayedCallHandler
{
    /// <returns>Nothing for a time shorter than a frame: the call is then queued for the next one.</returns>
    public static Routine? Invoke(object? any, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < Time.DeltaTime)
        {
            NextFrameCall.Add(callback);
            return null;
        }

        return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, repeating: false, realtime), !undestroyable);
    }

    public static Routine? InvokeRepeating(
        object? any, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0f)
        {
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        }

        return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, repeating: true, realtime), !undestroyable);
    }

    /// <summary>Calls back after <paramref name="t"/> real seconds.</summary>
    public static Routine? DelayedCall(Action callback, float t, bool undestroyable = false) =>
        CoroutineHandler.Start(Wait.RealSeconds(t), callback, !undestroyable);

    /// <summary>Calls back after <paramref name="t"/> game seconds.</summary>
    public static Routine? DelayedCallScaled(Action callback, float t, bool undestroyable = false) =>
        CoroutineHandler.Start(Wait.Seconds(t), callback, !undestroyable);

    public static void StopDelayedCall(Routine? handle) => CoroutineHandler.Stop(handle);
}
