using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Longshot.Desktop.Hosting;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The end of a run on a machine that is slow, or whose clock lies, or whose disk is full, and a start that is refused. A quit
/// saves however long the main thread takes to come to it; one whose save failed says so and does not end as a success; a
/// refused start leaves the logs and the save as it found them.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class QuitCases : IHostileCases
{
    private const string OtherUser = "nobody";
    private const string OtherGroup = "nogroup";

    /// <summary>The library that fakes the clock for whatever it is loaded into, as its package installs it.</summary>
    private const string FakingLibrary = "faketime/libfaketimeMT.so.1";

    /// <summary>A faked clock that moves at least this much faster than real time shows in the log.</summary>
    private const int LeastSpeedUpSeen = 5;

    /// <summary>The log's lines begin with the time of day, as the program's clock tells it.</summary>
    private const string LogTime = "HH:mm:ss.fff";

    /// <summary>From the load of a save with progress to its map, the game's menu.</summary>
    private static readonly TimeSpan ToMenu = TimeSpan.FromSeconds(8);

    /// <summary>Beyond a stall, what the save and the end take.</summary>
    private static readonly TimeSpan AfterStall = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>A call held for this many looks, this far apart, is held by the tracer's delay.</summary>
    private const int HeldLooks = 8;

    private static readonly TimeSpan HeldLook = TimeSpan.FromMilliseconds(100);

    public string Family => "quit";

    public IEnumerable<HostileCase> Cases =>
    [
        new("SIGTERM in the menu while the main thread's next 3 system calls stall 12 s each", bench => Stalled(bench, 3, 12)),
        new("SIGTERM in the menu while the main thread's next system call stalls 65 s", bench => Stalled(bench, 1, 65)),
        new(
            "SIGTERM while the start's opening of game.dat stalls 4 s: the late first frame saves",
            bench => StalledStart(bench, "openat:delay_enter=4s:when=1", saves: true)),
        new(
            "SIGTERM while the start's calls on game.dat stall 8 s each: it gives up after 10 s and keeps its log",
            bench => StalledStart(bench, "all:delay_enter=8s", saves: false)),
        .. from speedUp in new[] { 50, 1000 }
           from signal in new[] { (HostileEnding.Terminate, "SIGTERM"), (HostileEnding.Interrupt, "SIGINT") }
           select new HostileCase(
               $"{signal.Item2} in the menu, under a clock sped up {speedUp} times",
               bench => Faked(bench, signal.Item1, speedUp, inMenu: true)),
        new(
            "SIGTERM as the menu is built, under a clock sped up 1000 times",
            bench => Faked(bench, HostileEnding.Terminate, 1000, inMenu: false)),
        new("the quit's save fails on a full data disk", FullDiskAtQuit),
        new("a start refused because game.dat can't be read leaves the logs", UnreadableSaveLeavesLogs),
        new("a start refused because another instance runs leaves the logs", SecondInstanceLeavesLogs),
        new("a start refused for want of a display leaves the logs", NoDisplayLeavesLogs),
    ];

    /// <summary>
    /// The main thread alone is traced, and its system calls held at their entry, as a swap storm or a slow disk holds them. The
    /// tracer lets go once the calls have stalled, so that the calls after them run freely.
    /// </summary>
    private static HostileResult Stalled(HostileBench bench, int calls, int seconds)
    {
        if (!HostileEnding.IsOnPath("strace"))
        {
            return HostileResult.Skip("strace, which stalls the main thread, is not installed");
        }

        var home = bench.NewHome();
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        // Held at every entry: the tracer counts each call done and lets go after the last one that is to stall.
        string[] words = ["-p", $"{program.Id}", "-e", "trace=all", "-e", $"inject=all:delay_enter={seconds}s"];
        using var tracer = Process.Start(new ProcessStartInfo("strace", words) { RedirectStandardError = true })!;
        var (attached, done) = (new ManualResetEventSlim(), new CountdownEvent(calls));
        tracer.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
            {
                return;
            }

            if (text.Contains("attached", StringComparison.Ordinal))
            {
                attached.Set();
            }
            else if (IsFinishedCall(text) && !done.IsSet)
            {
                done.Signal();
            }
        };
        tracer.BeginErrorReadLine();
        if (!attached.Wait(Settle * 5))
        {
            return HostileResult.Fail("strace did not attach to the main thread");
        }

        program.Signal(HostileEnding.Terminate);
        var stall = TimeSpan.FromSeconds(calls * seconds);
        var stalled = done.Wait(stall + AfterStall);
        _ = SendSignal(tracer.Id, HostileEnding.Terminate);
        tracer.WaitForExit();
        if (!stalled)
        {
            return HostileResult.Fail($"the main thread made {calls - done.CurrentCount} of {calls} calls");
        }

        if (!program.WaitForExit(AfterStall))
        {
            return HostileResult.Fail($"it did not end {AfterStall.TotalSeconds:F0} s after the stall");
        }

        var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return result.Well ? HostileResult.Pass($"stalled {stall.TotalSeconds:F0} s, then saved and ended") : result;
    }

    /// <summary>
    /// The start is held up in its reads of the save, and the request comes meanwhile. Before the first frame no progress can be
    /// lost: a start that comes back in time serves the request in its first frame and saves; one that does not is ended in a
    /// while, without a save, and keeps its log, since it was not refused.
    /// </summary>
    /// <param name="delay">Which calls on game.dat are held at their entry, and how long, as strace's injection takes it.</param>
    /// <param name="saves">Whether the start comes back in time to save.</param>
    private static HostileResult StalledStart(HostileBench bench, string delay, bool saves)
    {
        if (!HostileEnding.IsOnPath("strace"))
        {
            return HostileResult.Skip("strace, which stalls the main thread, is not installed");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        var files = SaveFiles(data);
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        using var tracer = Process.Start(new ProcessStartInfo(
            "strace", ["-qq", "-o", "/dev/null", "-P", save, "-e", $"inject={delay}", "-p", $"{program.Id}"]))!;
        if (!SpinWait.SpinUntil(() => program.HasExited || IsHeld(program.Id), HostileBench.Timeout) || program.HasExited)
        {
            return HostileResult.Fail($"the start was never held up: {program.Errors}");
        }

        program.Signal(HostileEnding.Terminate);
        var asked = System.Diagnostics.Stopwatch.StartNew();
        var ended = program.WaitForExit(EndingWatch.LongestBoot + AfterStall);
        var waited = asked.Elapsed;
        _ = SendSignal(tracer.Id, HostileEnding.Terminate);
        tracer.WaitForExit();
        if (!ended)
        {
            return HostileResult.Fail("it did not end");
        }

        if (saves)
        {
            var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
            return result.Well ? HostileResult.Pass($"saved and ended {waited.TotalSeconds:F1} s after the request") : result;
        }

        const int KilledByTerminate = 128 + HostileEnding.Terminate;
        return program.ExitCode != KilledByTerminate ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : waited < EndingWatch.LongestBoot ? HostileResult.Fail($"it gave up after {waited.TotalSeconds:F1} s")
            : SaveFiles(data) != files ? HostileResult.Fail("the save files changed")
            : !program.Log.Contains("ends without saving", StringComparison.Ordinal) ? HostileResult.Fail("the start's log was not kept")
            : HostileResult.Pass($"gave up after {waited.TotalSeconds:F1} s, the save untouched and the start's log kept");
    }

    /// <summary>Whether the main thread has been stopped by its tracer for a good while, which only a delayed call does.</summary>
    private static bool IsHeld(int process)
    {
        for (var look = 0; look < HeldLooks; look++)
        {
            if (StateOf(process) != 't')
            {
                return false;
            }

            Thread.Sleep(HeldLook);
        }

        return true;
    }

    /// <summary>The letter that the system gives the state of a process's main thread, such as 't' while its tracer holds it.</summary>
    private static char StateOf(int process)
    {
        try
        {
            // The name in parentheses may hold anything, so the state is found after its last one.
            var stat = File.ReadAllText($"/proc/{process}/stat");
            var at = stat.LastIndexOf(") ", StringComparison.Ordinal);
            return at < 0 || at + 2 >= stat.Length ? '?' : stat[at + 2];
        }
        catch (IOException)
        {
            return '?';
        }
    }

    /// <summary>A line of the trace for a call that has returned: "name(arguments) = result".</summary>
    private static bool IsFinishedCall(string line) =>
        line.Length > 0 && char.IsAsciiLetterLower(line[0]) && line.Contains(") = ", StringComparison.Ordinal);

    /// <summary>
    /// The clock runs fast for the whole program, its waits included, as under a library that fakes the time. The request must
    /// still be waited for as long as the main thread takes, which a frame of a few milliseconds makes long by the fast clock.
    /// </summary>
    /// <param name="speedUp">How much faster than real time the faked clock runs.</param>
    private static HostileResult Faked(HostileBench bench, int signal, int speedUp, bool inMenu)
    {
        if (FakingLibraryPath() is not { } library)
        {
            return HostileResult.Skip($"{FakingLibrary} (package faketime) is not installed");
        }

        var home = bench.NewHome();
        var environment = new Dictionary<string, string?> { ["LD_PRELOAD"] = library, ["FAKETIME"] = $"+0 x{speedUp}" };
        using var program = new DesktopProgram(bench.Display, home, environment, HostileEnding.DefaultSignals);
        var started = System.Diagnostics.Stopwatch.StartNew();
        if (program.AwaitLoad(HostileBench.Timeout) is not { } loaded || !loaded.StartsWith("OK", StringComparison.Ordinal))
        {
            return HostileResult.Fail($"it did not load under the faked clock: {program.Errors}");
        }

        if (inMenu && HostileEnding.Running(program, ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(signal);
        var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var faked = FakedSeconds(program.Log);
        return !result.Well ? result
            : faked < started.Elapsed.TotalSeconds * LeastSpeedUpSeen
                ? HostileResult.Fail($"the clock was not faked: {faked:F0} s in the log")
            : HostileResult.Pass($"saved and ended, {faked:F0} s by the faked clock");
    }

    private static string? FakingLibraryPath()
    {
        var machine = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "aarch64-linux-gnu" : "x86_64-linux-gnu";
        return new[] { $"/usr/lib/{machine}", "/usr/lib", "/usr/local/lib" }.Select(folder => Path.Combine(folder, FakingLibrary))
            .FirstOrDefault(File.Exists);
    }

    /// <summary>The time between the log's first and last lines, by the program's own clock.</summary>
    private static double FakedSeconds(string log)
    {
        var times = log.Split('\n').Where(line => line.Length > LogTime.Length)
            .Select(line => DateTime.TryParseExact(
                line[..LogTime.Length], LogTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time.TimeOfDay : (TimeSpan?)null)
            .OfType<TimeSpan>().ToList();
        var span = times.Count < 2 ? TimeSpan.Zero : times[^1] - times[0];
        return (span < TimeSpan.Zero ? span + TimeSpan.FromDays(1) : span).TotalSeconds;
    }

    /// <summary>The disk fills while the game runs; the quit's save fails and must not pass for a success.</summary>
    private static HostileResult FullDiskAtQuit(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("mounting a small disk needs root");
        }

        var home = bench.NewHome();
        using var disk = SmallDisk.Over(HostileBench.DataOf(home));
        using var program = bench.Start(home);
        if (HostileEnding.Running(program, Settle) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var before = File.ReadAllBytes(SaveProbe.FileIn(HostileBench.DataOf(home)));
        disk.Fill();
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        return QuitEnding.QuitSaveFailed(program, before, alone: true) is { } failed ? HostileResult.Fail(failed)
            : !program.Errors.Contains(nameof(PersistCode.IO_ERR_DISK_FULL), StringComparison.Ordinal)
                ? HostileResult.Fail($"the reason is not a full disk: {program.Errors.Trim()}")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : HostileResult.Pass($"ended with {program.ExitCode}: {program.Errors.Trim()}");
    }

    /// <summary>The system won't give out game.dat, so the start is refused; the logs of the runs before stay as they were.</summary>
    private static HostileResult UnreadableSaveLeavesLogs(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        var logs = PlantLogs(data);
        if (HostileBench.IsRoot && !HandOver(home, save))
        {
            return HostileResult.Skip($"the files can't be handed to {OtherUser} here");
        }

        File.SetUnixFileMode(save, UnixFileMode.None);
        var files = SaveFiles(data);
        string[] launcher = HostileBench.IsRoot
            ? ["setpriv", $"--reuid={OtherUser}", $"--regid={OtherGroup}", "--clear-groups"]
            : [];
        var refusal = Refused(bench, home, launcher, $"longshot: The save {save} can't be read: ");
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return refusal is { } failed ? HostileResult.Fail(failed)
            : LogsChanged(data, logs) is { } changed ? HostileResult.Fail(changed)
            : SaveFiles(data) != files ? HostileResult.Fail("the save files changed")
            : HostileResult.Pass("refused in one line; both logs and the save as they were");
    }

    /// <summary>The first instance goes on writing its log; the second must neither set it aside nor write in it.</summary>
    private static HostileResult SecondInstanceLeavesLogs(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        PlantLogs(data);
        using var first = bench.Start(home);
        if (HostileEnding.Running(first, Settle) is { } problem)
        {
            return HostileResult.Fail($"the first instance: {problem}");
        }

        var logs = Logs(data);
        var files = SaveFiles(data);
        var refusal = Refused(bench, home, [], "longshot: Longshot is already running.");
        var changed = LogsChanged(data, logs);
        var kept = SaveFiles(data) == files;
        first.Signal(HostileEnding.Terminate);
        var firstEnd = HostileEnding.SavedAndEnded(bench, home, first, HostileEnding.AskedToEnd);
        return refusal is { } failed ? HostileResult.Fail(failed)
            : changed is not null ? HostileResult.Fail(changed)
            : !kept ? HostileResult.Fail("the save files changed while the second start was refused")
            : !firstEnd.Well ? HostileResult.Fail($"the first instance: {firstEnd.What}")
            : HostileResult.Pass("refused in one line; the logs only grew by the first instance's lines");
    }

    /// <summary>The window library refuses this start by ending the process itself, after the program told why.</summary>
    private static HostileResult NoDisplayLeavesLogs(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var logs = PlantLogs(data);
        var files = SaveFiles(data);
        var refusal = Refused(bench, home, ["env", "-u", "DISPLAY"], "longshot: There is no display");
        return refusal is { } failed ? HostileResult.Fail(failed)
            : LogsChanged(data, logs) is { } changed ? HostileResult.Fail(changed)
            : SaveFiles(data) != files ? HostileResult.Fail("the save files changed")
            : HostileResult.Pass("refused in one line; both logs and the save as they were");
    }

    /// <summary>Logs of two earlier runs, as the program would have left them.</summary>
    private static Dictionary<string, byte[]> PlantLogs(string data)
    {
        File.WriteAllText(Path.Combine(data, "longshot.log"), "09:00:00.000 Info: the last run, which the player asks for help with\n");
        File.WriteAllText(Path.Combine(data, "longshot.previous.log"), "08:00:00.000 Info: the run before the last\n");
        return Logs(data);
    }

    private static Dictionary<string, byte[]> Logs(string data) =>
        new[] { "longshot.log", "longshot.previous.log" }.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(data, name)));

    /// <returns>A log that is gone, or no longer begins with what it held; null when each is as it was or only grew.</returns>
    private static string? LogsChanged(string data, Dictionary<string, byte[]> before)
    {
        foreach (var (name, bytes) in before)
        {
            var path = Path.Combine(data, name);
            if (!File.Exists(path))
            {
                return $"{name} is gone";
            }

            if (!File.ReadAllBytes(path).AsSpan().StartsWith(bytes))
            {
                return $"{name} was replaced: {File.ReadAllText(path).Split('\n')[0]}";
            }
        }

        return null;
    }

    /// <summary>The names, sizes, times and bytes of the save's files.</summary>
    private static string SaveFiles(string data) => string.Join('\n', Directory.GetFileSystemEntries(data, "game.dat*").Order()
        .Select(entry => $"{Path.GetFileName(entry)} {File.GetLastWriteTimeUtc(entry):O} {Convert.ToHexString(ReadIfAllowed(entry))}"));

    /// <summary>Where this process may not read a file, its name and time still tell whether it changed.</summary>
    private static byte[] ReadIfAllowed(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Root reads any file, so the program runs as another user, who owns all but the save.</summary>
    private static bool HandOver(string home, string save)
    {
        var root = Path.GetDirectoryName(home)!;
        File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.OtherExecute);
        return Run("chown", "-R", $"{OtherUser}:{OtherGroup}", home) && Run("chown", "root:root", save);
    }

    /// <summary>Runs the program to its end, without touching its logs first, and wants the one line that refuses the start.</summary>
    /// <returns>A problem, or null.</returns>
    private static string? Refused(HostileBench bench, string home, string[] launcher, string reason)
    {
        string[] command = [.. launcher, .. HostileEnding.DefaultSignals, "dotnet", Path.Combine(AppContext.BaseDirectory, "longshot.dll")];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = bench.Display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["HOME"] = home,
                ["DOTNET_CLI_HOME"] = home,
                ["XDG_DATA_HOME"] = home,
                ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
                ["LONGSHOT_DEVICE_ID"] = DesktopProgram.DeviceId,
            },
        };
        using var program = Process.Start(start)!;
        var errors = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        if (!program.WaitForExit(HostileBench.Timeout))
        {
            program.Kill();
            program.WaitForExit();
            return "it did not end";
        }

        var lines = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return program.ExitCode != QuitEnding.Failed ? $"it ended with {program.ExitCode}: {errors.Result.Trim()}"
            : lines.Length != 1 || !lines[0].StartsWith(reason, StringComparison.Ordinal) ? $"not one clear line: {errors.Result.Trim()}"
            : null;
    }

    private static bool Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
