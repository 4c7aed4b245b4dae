/*
 * Stamps a message with the time and the frame and tick counts, then sends it to the engine's log.
 * Info, Debug, Warn and Error go through Write, which adds the line to the history, prints it, and
 * then calls that level's callback if one is set. The counts are whatever was last assigned to
 * frameCount and tickCount.
 */
using System.Text;

namespace Veltrane.Logs;

/// <summary>Writes time-stamped lines to the engine's log and keeps them for the whole run. Any thread may write.</summary>
public static class Log
{
    private const int LineCapacity = 64;

    private static readonly StringBuilder history = new();
    private static readonly Lock HistoryGate = new();

    public static int frameCount { get; set; }

    public static int tickCount { get; set; }

    public static Action<string>? OnInfo { get; set; }

    public static Action<string>? OnDebug { get; set; }

    public static Action<string>? OnError { get; set; }

    public static Action<string>? OnWarn { get; set; }

    public static void Info(object? message) => Write(message, EngineLog.Info, OnInfo);

    public static void Debug(object? message) => Write(message, EngineLog.Info, OnDebug);

    public static void Warn(object? message) => Write(message, EngineLog.Warn, OnWarn);

    public static void Error(object? message) => Write(message, EngineLog.Error, OnError);

    /// <summary>The safe forms leave out the history and the callback.</summary>
    public static void InfoSafe(object? message) => EngineLog.Info(MakeMsg(message).ToString());

    public static void DebugSafe(object? message) => InfoSafe(message);

    public static void WarnSafe(object? message) => EngineLog.Warn(MakeMsg(message).ToString());

    public static void ErrorSafe(object? message) => EngineLog.Error(MakeMsg(message).ToString());

    public static bool IsNull(object? obj) => obj is null;

    /// <summary>
    /// At 9:05:03.007, in frame 120 and tick 45, the message "Ready" becomes "9:05:03.007 120(45)
    /// Ready" and a line break.
    /// </summary>
    public static StringBuilder MakeMsg(object? message) =>
        new StringBuilder(LineCapacity).Append($"{Device.Clock.Now:H:mm:ss.fff} {frameCount}({tickCount}) {TextOf(message)}\n");

    public static string MakeMsgAndAddToHistory(object? message)
    {
        var line = MakeMsg(message).ToString();
        lock (HistoryGate)
        {
            history.Append(line);
        }

        return line;
    }

    public static string GetHistory()
    {
        lock (HistoryGate)
        {
            return history.ToString();
        }
    }

    private static void Write(object? message, Action<string> print, Action<string>? callback)
    {
        var line = MakeMsgAndAddToHistory(message);
        // The history's lock is released by now, so a slow callback does not block other writers.
        // A callback that logs should use a Safe form, which cannot call it again.
        print(line);
        callback?.Invoke(line);
    }

    /// <summary>
    /// A message whose ToString throws a NullReferenceException is logged as "Null"; another
    /// exception reaches the caller before a line is made.
    /// </summary>
    private static string? TextOf(object? message)
    {
        try
        {
            return message is null ? "Null" : message.ToString();
        }
        catch (NullReferenceException)
        {
            return "Null";
        }
    }
}
