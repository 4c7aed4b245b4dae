namespace Longshot.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The process's log. Any thread may write; the host decides where lines go.</summary>
public static class EngineLog
{
    private static readonly Lock Gate = new();

    /// <summary>Lines not yet passed on, oldest first; whoever holds the gate passes them on, in order.</summary>
    private static readonly Queue<LogEntry> Waiting = new();

    /// <summary>
    /// Raised one entry at a time, on the writer's thread, or on that of a writer who held the log meanwhile: a line written
    /// with a bound on the wait is passed on later by whoever holds the log then.
    /// </summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Whether anything takes the lines: before the host has made its log, a line goes nowhere.</summary>
    public static bool IsHeard => Logged is not null;

    public static void Info(string message) => Write(LogLevel.Info, message, "");

    public static void Warn(string message) => Write(LogLevel.Warning, message, "");

    public static void Error(string message) => Write(LogLevel.Error, message, "");

    /// <summary>
    /// As <see cref="Info(string)"/>, waiting at most <paramref name="longest"/> for a writer who holds the log, such as one
    /// held in a write by a disk that never answers: the line is then left for that writer to pass on once it comes back, and
    /// the caller goes on. For what must never wait on the log's disk, such as the end of a game whose main thread is held.
    /// </summary>
    public static void Info(string message, TimeSpan longest) => Write(LogLevel.Info, message, "", longest);

    /// <inheritdoc cref="Info(string, TimeSpan)"/>
    public static void Warn(string message, TimeSpan longest) => Write(LogLevel.Warning, message, "", longest);

    public static void Exception(Exception exception)
    {
        var cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause);
    }

    /// <summary>Runs a callback so that its failure is logged and ends only that callback.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message, string stackTrace, TimeSpan? longest = null)
    {
        if (!IsHeard)
        {
            return;
        }

        lock (Waiting)
        {
            Waiting.Enqueue(new LogEntry(level, message, stackTrace));
        }

        if (longest is { } bound)
        {
            if (!Gate.TryEnter(bound))
            {
                return;
            }
        }
        else
        {
            Gate.Enter();
        }

        // A writer waits for the gate only while another passes lines on, which takes its own line too, before the gate is let
        // go; so each line is passed on before its writer goes on, but for one written with a bound that ran out.
        try
        {
            while (Next() is { } entry && Logged is { } listeners)
            {
                Pass(listeners, entry);
            }
        }
        finally
        {
            Gate.Exit();
        }
    }

    private static LogEntry? Next()
    {
        lock (Waiting)
        {
            return Waiting.TryDequeue(out var entry) ? entry : null;
        }
    }

    private static void Pass(Action<LogEntry> listeners, LogEntry entry)
    {
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)listener)(entry);
            }
            catch (Exception)
            {
                // A place that can't take a line, such as a log on a disk past its size limit, must not end the caller, nor keep
                // the line from the others; it has nowhere to say so.
            }
        }
    }
}
