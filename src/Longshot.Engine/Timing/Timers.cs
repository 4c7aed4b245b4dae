namespace Longshot.Engine;

/// <summary>One-shot calls in game time. Unlike routines they go on while their owner is inactive, and end only with it.</summary>
public static class Timers
{
    private static readonly List<Timer> Pending = [];

    public static void After(float seconds, Action call, EngineObject? owner = null) =>
        Pending.Add(new Timer(Time.GameTime + seconds, Time.FrameCount, call, owner));

    /// <summary>Drops the owner's pending calls, or only those of <paramref name="call"/>.</summary>
    public static void Cancel(EngineObject owner, Action? call = null)
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Owner == owner && (call is null || Pending[i].Call == call))
            {
                Pending[i] = default;
            }
        }
    }

    internal static void Step()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var timer = Pending[i];
            if (timer.Due <= Time.GameTime && timer.Frame < Time.FrameCount)
            {
                Pending[i] = default;
                if (timer.Owner is not { IsDestroyed: true })
                {
                    EngineLog.Guard(timer.Call);
                }
            }
        }

        Pending.RemoveAll(static timer => timer.Call is null);
    }

    private readonly record struct Timer(double Due, int Frame, Action? Call, EngineObject? Owner);
}
