namespace Longshot.Desktop.Terminal;

/// <summary>A reason why the program can't run.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Whether a start was refused in this process, even where the refusal ends it on the spot.</summary>
    public static bool WasReported { get; private set; }

    /// <summary>Tells the player in one line.</summary>
    /// <returns>The program's exit code.</returns>
    public int Report()
    {
        WasReported = true;
        PlayerLines.Tell(Message);
        return 1;
    }
}
