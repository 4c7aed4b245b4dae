namespace Longshot.Engine;

/// <summary>
/// Starts a thread that the game can do without. The system refuses a new thread at any moment once the user's limit of
/// processes or a control group's limit of tasks is reached, and the runtime then throws from the start: one left unhandled
/// ends the whole process without a save. Every thread started after the game's start goes through here.
/// </summary>
public static class CheckedThread
{
    /// <summary>Ends the log line that tells of a thread refused.</summary>
    public const string Refused = "the system refused a new thread";

    /// <summary>Starts the thread, or tells the log why not and what the game does instead.</summary>
    /// <param name="instead">What the game does without it, for the log.</param>
    /// <returns>Whether it runs.</returns>
    public static bool TryStart(Thread thread, string instead)
    {
        try
        {
            thread.Start();
            return true;
        }
        catch (Exception exception) when (exception is OutOfMemoryException or ThreadStartException)
        {
            EngineLog.Warn($"{thread.Name ?? "A thread"}: {Refused} ({exception.Message}); {instead}");
            return false;
        }
    }
}
