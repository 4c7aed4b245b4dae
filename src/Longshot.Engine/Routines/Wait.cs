namespace Longshot.Engine;

/// <summary>Holds a routine for as long as it says so. It is asked when yielded, then once a frame.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>
/// A wait on other work. It may be asked often in a frame, so that the waiter resumes in the frame in which the work ends.
/// </summary>
public interface IJoinable : IWait;

/// <summary>
/// What a routine may yield: nothing (one frame), one of these waits, an <see cref="IWait"/>, a <see cref="Task"/>, or another
/// enumerator, which runs in place. A wait or enumerator that is already over does not cost a frame; a timed wait always does.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after this frame's late updates and layout.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Resumes after the next physics step, which never comes at time scale 0.</summary>
    public static object FixedStep { get; } = new();

    /// <summary>Game time. The result may be kept and yielded again.</summary>
    public static object Seconds(float seconds) => new Duration(seconds, Real: false);

    /// <summary>Real time. The result may be kept and yielded again.</summary>
    public static object RealSeconds(float seconds) => new Duration(seconds, Real: true);

    public static IWait Until(Func<bool> condition) => new Condition(condition, waitWhile: false);

    public static IWait While(Func<bool> condition) => new Condition(condition, waitWhile: true);

    internal sealed record Duration(float Length, bool Real)
    {
        public double Clock => Real ? Time.RealTime : Time.GameTime;
    }

    private sealed class Condition(Func<bool> test, bool waitWhile) : IWait
    {
        public bool KeepWaiting => test() == waitWhile;
    }
}
