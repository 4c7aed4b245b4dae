/*
 * Turns the program's arguments into three independent flags, and stops at the first word it does
 * not know with a StartupException that names it.
 */
namespace Longshot.Desktop.Terminal;

internal readonly record struct CommandLine(bool Help, bool Version, bool Developer)
{
    public const string Usage = """
        Usage: longshot [--dev] [--version] [--help]

          --dev      place the developer panel and pass the keyboard on to the game
          --version  print the version
          --help     print this text

        Hold the left mouse button to aim, drag to move the sights, release to shoot. In the menu, Escape asks whether to quit.
        """;

    /// <summary>
    /// Order and repeats do not matter, but case does: "--dev --Help" fails on "--Help". No words
    /// at all leaves the three flags false.
    /// </summary>
    public static CommandLine Parse(string[] words) => words.Except(["--help", "--version", "--dev"]).FirstOrDefault() is { } unknown
        ? throw new StartupException($"Unknown option {PlayerLines.Quoted(unknown)}. Try --help.")
        : new CommandLine(words.Contains("--help"), words.Contains("--version"), words.Contains("--dev"));
}
