using System.Collections.Concurrent;

namespace Longshot.Engine;

/// <summary>The thread that runs the frames. All objects belong to it, and an <c>await</c> begun on it comes back to it.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static int? _id;

    public static bool IsCurrent => (_id ?? Environment.CurrentManagedThreadId) == Environment.CurrentManagedThreadId;

    /// <summary>Runs a call at the start of the next frame. Any thread may post.</summary>
    public static void Post(Action call) => Posted.Enqueue(call);

    public static Task NextFrame()
    {
        var frame = new TaskCompletionSource();
        Post(frame.SetResult);
        return frame.Task;
    }

    internal static void Claim()
    {
        _id = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    internal static void Require()
    {
        if (!IsCurrent)
        {
            throw new InvalidOperationException("Objects can only be made on the main thread.");
        }
    }

    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var call); due--)
        {
            EngineLog.Guard(call);
        }
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));
    }
}
