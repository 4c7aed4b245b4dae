using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Utils.Coroutines;

public enum WaitingState
{
    /// <summary>Made, or being started.</summary>
    Null = 0,
    Running = 10,
    Completed = 11,

    /// <summary>Ended from outside.</summary>
    Disposed = 12,

    /// <summary>Its start was refused.</summary>
    Broken = 13,
}

public enum AwaitType
{
    WaitFirst = 0,
    WaitAll = 1,
}

/// <summary>One piece of timed work. A routine that yields it is held while it runs, and resumes in the frame in which it ends.</summary>
public interface ICoroutineHandler : IEnumerator, IJoinable, IDisposable
{
    /// <summary>Raised after the deferred action, however the handler ended.</summary>
    event Action<ICoroutineHandler>? OnFinished;

    WaitingState Status { get; }

    bool IsFinished { get; }

    bool IsReusable { get; }
}

public interface ICoroutineGroupHandler : ICoroutineHandler
{
    AwaitType AwaitType { get; }
}

public interface IWaitEventHandler<T> : ICoroutineHandler
{
    /// <summary>True only when the wait ended because its event came.</summary>
    bool TryGetResult([MaybeNullWhen(false)] out T result);
}
