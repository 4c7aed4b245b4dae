using System.Text;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// The program's own lines to the player, on the standard error: each one line that begins with the program's name. Every
/// such line is written here, and the words that the playtest looks for are kept here, so that a reworded line can't leave a
/// check matching nothing.
/// </summary>
internal static class PlayerLines
{
    /// <summary>What begins every line.</summary>
    public const string Program = "longshot";

    /// <summary>Begins the line that tells of progress lost at the end.</summary>
    public const string ProgressLost = "The progress since the last save could not be kept";

    /// <summary>Writes <c>longshot: </c> and the line.</summary>
    public static void Tell(string line)
    {
        var text = $"{Program}: {line}\n";
        if (OperatingSystem.IsWindows())
        {
            Console.Error.Write(text);
            return;
        }

        // Straight to the stream: the console's writer may be unable to load, or its stream gone.
        _ = PrintedAnswer.WriteAll(StandardError, Encoding.UTF8.GetBytes(text));
    }

    private const int StandardError = 2;
}
