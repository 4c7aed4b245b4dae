/*
 * Publishes the desktop project once into a temporary folder, then starts that build several times
 * in turn on one virtual display and returns the median. Each start polls the game's log until the
 * line of the first frame appears, and takes the milliseconds from that line instead of timing the
 * process from outside. Temporary folders are deleted in finally blocks, so a failed publish or
 * start also reaches the clean-up.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Longshot.Desktop.Hosting;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Benchmark;

/// <summary>
/// How long the program, published as the README says, takes from its process's start to its first frame, as its own log tells.
/// </summary>
internal static partial class StartTime
{
    /// <summary>
    /// Names both the published executable and the folder under the data directory where the log is
    /// looked for.
    /// </summary>
    private const string Program = "longshot";
    private const string Project = "src/Longshot.Desktop";
    private const int Runs = 3;

    /// <summary>
    /// Bounds the wait for the first frame and, separately, the wait for the exit, so one start may
    /// take about twice this.
    /// </summary>
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    /// <summary>The median of a few starts, each with a new data folder, so that each is a first start.</summary>
    public static int Measure()
    {
        // The display comes first, so that a missing server is told before the publish's minute.
        using var display = new VirtualDisplay();
        var published = Directory.CreateTempSubdirectory("longshot-published-");
        try
        {
            Publish(published.FullName);
            List<int> starts = [.. Enumerable.Range(0, Runs).Select(_ => StartOnce(display, Path.Combine(published.FullName, Program)))];
            // With 3 runs the index is 3 / 2 = 1, the middle of the sorted times, so one slow
            // start does not move the result far.
            return starts.Order().ElementAt(Runs / 2);
        }
        finally
        {
            published.Delete(recursive: true);
        }
    }

    private static void Publish(string folder)
    {
        var repository = RepositoryAbove(Environment.CurrentDirectory) ?? RepositoryAbove(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("The playtest runs outside its repository.");

        // The lock file path under obj keeps this publish's restore away from a lock file beside
        // the project.
        string[] command = ["publish", Path.Combine(repository.FullName, Project), "-c", "Release", "--self-contained", "-o", folder,
            "-p:NuGetLockFilePath=obj/publish.lock.json", "-v", "quiet"];
        using var publish = OutsidePrograms.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true });
        // Reads to the end before waiting: a child that fills an unread pipe would block and never
        // exit.
        var output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"The program could not be published:\n{output}");
        }
    }

    private static DirectoryInfo? RepositoryAbove(string folder)
    {
        // Climbs until a folder holds the solution file; the parent of the file system's root is
        // null, which ends the loop and is returned as not found.
        var repository = new DirectoryInfo(folder);
        while (repository is not null && !File.Exists(Path.Combine(repository.FullName, "Longshot.slnx")))
        {
            repository = repository.Parent;
        }

        return repository;
    }

    private static int StartOnce(VirtualDisplay display, string program)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-start-");
        try
        {
            var start = new ProcessStartInfo(program)
            {
                Environment =
                {
                    ["DISPLAY"] = display.Name,
                    ["XDG_DATA_HOME"] = Path.Combine(folder.FullName, "data"),
                    ["XDG_CACHE_HOME"] = Path.Combine(folder.FullName, "cache"),
                },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var game = OutsidePrograms.Start(start);
            // Drains both redirected streams in the background, so that the game cannot stall on a
            // full pipe while only its log is watched.
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
            try
            {
                return AwaitFirstFrame(game, Path.Combine(folder.FullName, "data", Program, "longshot.log"));
            }
            finally
            {
                // Runs after a failed wait too: the game is asked to end, and killed if it has not
                // done so in time, before the outer block deletes its folder.
                VirtualDisplay.AskToEnd(game);
                if (!game.WaitForExit(LongestStart))
                {
                    game.Kill();
                }
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int AwaitFirstFrame(Process game, string log)
    {
        var deadline = Stopwatch.StartNew();
        // A game that exits early ends the wait at once, and leads to the same exception as a
        // timeout.
        while (deadline.Elapsed < LongestStart && !game.HasExited)
        {
            // The log may be missing or half written at any poll; the pattern needs " ms" after
            // the digits, so a number cut short is not taken.
            if (File.Exists(log) && ReadShared(log) is var text && FirstFrameLine().Match(text) is { Success: true } line)
            {
                return int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
            }

            Thread.Sleep(PollInterval);
        }

        throw new InvalidOperationException($"{Program} showed no frame within {LongestStart.TotalSeconds} s.");
    }

    private static string ReadShared(string path)
    {
        // Shares writing and deletion, because the game may still hold the log open for writing
        // while it is read here.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The host's constant is used as a pattern, not as literal text, so special characters in it
    /// would change what matches.
    /// </summary>
    [GeneratedRegex(DesktopHost.FirstFrameShown + @" (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
