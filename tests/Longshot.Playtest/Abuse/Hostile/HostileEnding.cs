using System.Globalization;
using System.Diagnostics;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>Judges how the program ended after a case asked it to, or took something from under it.</summary>
internal static class HostileEnding
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Quit = 3;
    public const int Terminate = DesktopProgram.Terminate;
    public const int Continue = 18;
    public const int TerminalStop = 20;

    /// <summary>How the shell tells of a process that SIGTERM ended, as the program ends when it gives a request up.</summary>
    public const int KilledByTerminate = 128 + Terminate;

    /// <summary>What the program says when it takes a signal as a request to quit.</summary>
    public const string AskedToEnd = EndingSignals.AsksToEnd;

    private const string SavedLine = Persister.SavedToFile;
    private const int FocusMilliseconds = 300;

    /// <summary>Enough of the main thread's wakings for some frames: each frame sleeps at least once.</summary>
    private const int FramesWithFocus = 30;

    private static readonly TimeSpan FocusLongest = TimeSpan.FromSeconds(10);

    /// <summary>From the load of a save with progress to its map, the game's menu.</summary>
    public static readonly TimeSpan ToMenu = TimeSpan.FromSeconds(8);

    /// <summary>Resets every signal to its default, so that the program does not inherit one ignored by whoever started us.</summary>
    public static readonly string[] DefaultSignals = ["env", "--default-signal"];

    /// <summary>Starts the program with every signal at its default, as the cases that signal it need it.</summary>
    /// <param name="launcher">Runs the program; with none, <see cref="DefaultSignals"/>.</param>
    public static DesktopProgram Start(HostileBench bench, string home, IReadOnlyList<string>? launcher = null) =>
        new(bench.Display, home, launcher: launcher ?? DefaultSignals);

    /// <summary>
    /// Waits for the program to end, and wants it ended well, with the seed's progress saved after <paramref name="after"/>.
    /// </summary>
    /// <param name="after">A text of the log that comes before the save that must follow it.</param>
    /// <param name="failedSaves">Saves before that one failed, and told so in the log and on standard error.</param>
    /// <param name="since">The save that the one left must follow; by default the seed's.</param>
    public static HostileResult SavedAndEnded(
        HostileBench bench, string home, DesktopProgram program, string after, bool failedSaves = false, SaveProbe? since = null)
    {
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var log = program.Log;
        var asked = log.IndexOf(after, StringComparison.Ordinal);
        var saved = asked < 0 ? null : log[asked..].Split('\n').LastOrDefault(line => line.Contains(SavedLine, StringComparison.Ordinal));
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : !failedSaves && program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : asked < 0 ? HostileResult.Fail($"the log never says '{after}'")
            : saved is null || !saved.Contains(", OK", StringComparison.Ordinal) ? HostileResult.Fail($"no save after it: {saved}")
            : !failedSaves && ErrorsIn(log) is { } error ? HostileResult.Fail($"the log has an error: {error}")
            : (since is null ? bench.KeptProgress(home) : Follows(home, since)) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass("saved and ended");
    }

    private static string? Follows(string home, SaveProbe since) =>
        SaveProbe.Read(HostileBench.DataOf(home)) is ({ } after, _) ? after.Follows(since)
        : $"the save can't be loaded: {SaveProbe.Read(HostileBench.DataOf(home)).Problem}";

    /// <summary>
    /// A new player has nothing of the seed's: waits for the program to end, and wants it ended well with a save that loads.
    /// </summary>
    public static HostileResult SavedAFreshGame(DesktopProgram program)
    {
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var saves = Saves(program.Log);
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : ErrorsIn(program.Log) is { } error ? HostileResult.Fail($"the log has an error: {error}")
            : saves.Count == 0 || !saves[^1].StartsWith("OK", StringComparison.Ordinal) ? HostileResult.Fail("it did not save")
            : SaveProbe.Read(program.DataFolder) is (null, var unread) ? HostileResult.Fail($"the save can't be read: {unread}")
            : HostileResult.Pass("saved and ended");
    }

    /// <summary>
    /// Whether the program went on, and how far its load went: null when it runs on with the save loaded and its frames begun.
    /// Until its first frame the game reads none of its window's news: a focus given and taken away before then reaches it
    /// as one, which it never had.
    /// </summary>
    public static string? Running(DesktopProgram program, TimeSpan settle)
    {
        if (program.AwaitLoad(HostileBench.LoadTime) is not { } loaded)
        {
            return $"it never loaded: {program.Errors}";
        }

        if (!Poll.Until(() => program.HasExited || FramesBegan(program.Log), HostileBench.LoadTime))
        {
            return "its first frame never came";
        }

        Thread.Sleep(settle);
        return !loaded.StartsWith("OK", StringComparison.Ordinal) ? $"the save did not load: {loaded}"
            : program.HasExited ? $"it ended with {program.ExitCode}: {program.Errors}"
            : null;
    }

    /// <summary>Whether the log tells of the first frame, which it does once, timed or not.</summary>
    public static bool FramesBegan(string log) =>
        log.Contains(DesktopHost.FirstFrameShown, StringComparison.Ordinal)
        || log.Contains(DesktopHost.FirstFrameUntimed, StringComparison.Ordinal);

    /// <summary>
    /// Gives the window the focus and takes it away, which pauses the game; the window never had it before. The focus is held
    /// until the game's main thread has been through some frames with it, however loaded the machine: a game that never saw the
    /// focus has nothing to pause for.
    /// </summary>
    public static void Pause(VirtualDisplay display, DesktopProgram program)
    {
        var before = Wakings(program.Id);
        display.Operate("search --name Longshot windowfocus");
        Thread.Sleep(FocusMilliseconds);
        Poll.Until(() => program.HasExited || Wakings(program.Id) - before >= FramesWithFocus, FocusLongest);
        display.Operate($"windowfocus {display.RootWindow()}");
    }

    /// <summary>How often the main thread gave the processor up of itself, which it does at least once a frame; 0 once gone.</summary>
    private static long Wakings(int process)
    {
        try
        {
            return File.ReadLines($"/proc/{process}/task/{process}/status")
                .Where(line => line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal))
                .Select(line => long.Parse(line.Split(':')[1], CultureInfo.InvariantCulture)).FirstOrDefault();
        }
        catch (IOException)
        {
            return 0;
        }
    }

    public static bool IsOnPath(string command) => OutsidePrograms.IsInstalled(command);

    public static string? ErrorsIn(string log) =>
        log.Split('\n').FirstOrDefault(line => line.Contains(" Error: ", StringComparison.Ordinal));

    /// <summary>The saves that the log tells of, in order, each "OK" or the reason it failed.</summary>
    public static List<string> Saves(string log) =>
    [
        .. log.Split('\n').Where(line => line.Contains(SavedLine, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(SavedLine, StringComparison.Ordinal) + SavedLine.Length)..].Split(", ", 2)[^1]),
    ];
}
