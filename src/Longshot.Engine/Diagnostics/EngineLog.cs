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

    /// <summary>Raised on the writer's thread, one entry at a time.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Whether anything takes the lines: before the host has made its log, a line goes nowhere.</summary>
    public static bool IsHeard => Logged is not null;

    public static void Info(string message) => Write(LogLevel.Info, message, "");

    public static void Warn(string message) => Write(LogLevel.Warning, message, "");

    public static void Error(string message) => Write(LogLevel.Error, message, "");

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

    private static void Write(LogLevel level, string message, string stackTrace)
    {
        if (Logged is not { } listeners)
        {
            return;
        }

        var entry = new LogEntry(level, message, stackTrace);
        lock (Gate)
        {
            foreach (var listener in listeners.GetInvocationList())
            {
                try
                {
                    ((Action<LogEntry>)listener)(entry);
                }
                catch (Exception)
                {
                    // A place that can't take a line, such as a log on a disk past its size limit, must not end the caller,
                    // nor keep the line from the others; it has nowhere to say so.
                }
            }
        }
    }
}
