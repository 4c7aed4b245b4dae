using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Longshot.Desktop.Kernel;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// A quit on a machine whose time runs oddly for the program: the whole process stopped, its processor crowded, or its clock
/// sped up. The request must wait for the main thread as long as it takes, and save.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class OddTimeQuitCases : IHostileCases
{
    private const int Stop = 19;

    /// <summary>The library that fakes the clock for whatever it is loaded into, as its package installs it.</summary>
    private const string FakingLibrary = "faketime/libfaketimeMT.so.1";

    /// <summary>A faked clock that moves at least this much faster than real time shows in the log.</summary>
    private const int LeastSpeedUpSeen = 5;

    /// <summary>The log's lines begin with the time of day, as the program's clock tells it.</summary>
    private const string LogTime = "HH:mm:ss.fff";

    /// <summary>Busy processes beside the program on its one processor, each with far more of its time than the program.</summary>
    private const int BusyNeighbours = 2;

    private const string LeastNice = "19";

    private const int StopAttempts = 3;

    /// <summary>Beyond the longest wait for the main thread, what the save and the end take.</summary>
    private static readonly TimeSpan AfterWait = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Far more processor time than a request, its frame and the save take. Crowded, the program gets what the other processes
    /// leave it, which the load of the machine decides: it is judged by what it had, not by the time on the wall.
    /// </summary>
    private const double EnoughProcessor = 30;

    /// <summary>However little the program gets, a wait past this is for good.</summary>
    private static readonly TimeSpan CrowdedLongest = TimeSpan.FromMinutes(10);

    private static readonly TimeSpan CrowdedLook = TimeSpan.FromSeconds(1);

    /// <summary>The whole process stands still longer than a request waits for a main thread that does not come back.</summary>
    private static readonly TimeSpan StoodStill = EndingWatch.LongestStall + TimeSpan.FromSeconds(5);

    /// <summary>Enough for every thread to have stopped.</summary>
    private static readonly TimeSpan StopTakes = TimeSpan.FromMilliseconds(200);

    public string Family => "quit";

    public IEnumerable<HostileCase> Cases =>
    [
        new($"SIGTERM, then the whole process stopped {StoodStill.TotalSeconds:F0} s and continued", StoppedWhole, Waits: true),
        new($"SIGTERM at nice {LeastNice}, on one processor with {BusyNeighbours} busy processes", Crowded),
        .. from speedUp in new[] { 50, 1000 }
           from signal in new[] { (HostileEnding.Terminate, "SIGTERM"), (HostileEnding.Interrupt, "SIGINT") }
           select new HostileCase(
               $"{signal.Item2} in the menu, under a clock sped up {speedUp} times",
               bench => Faked(bench, signal.Item1, speedUp, inMenu: true)),
        new(
            "SIGTERM as the menu is built, under a clock sped up 1000 times",
            bench => Faked(bench, HostileEnding.Terminate, 1000, inMenu: false)),
    ];

    /// <summary>
    /// The whole process is stopped, as a user's stop or a debugger stops it, between the request and the frame that would take
    /// it up, for longer than any wait for the main thread. Time that the process stood still is not the main thread's: once
    /// continued, it must still come to the request and save. Paused, the game runs few frames, and the stop comes as soon as
    /// the log tells of the request; a try in which the quit saved before the stop proves nothing, and is made again.
    /// </summary>
    private static HostileResult StoppedWhole(HostileBench bench)
    {
        for (var attempt = 1; attempt <= StopAttempts; attempt++)
        {
            var home = bench.NewHome();
            using var program = HostileEnding.Start(bench, home);
            if (HostileEnding.Running(program, HostileEnding.ToMenu) is { } problem)
            {
                return HostileResult.Fail(problem);
            }

            HostileEnding.Pause(bench.Display, program);
            Thread.Sleep(Settle);
            program.Signal(HostileEnding.Terminate);
            Poll.Until(() => program.Log.Contains(HostileEnding.AskedToEnd, StringComparison.Ordinal), Settle);
            program.Signal(Stop);
            Thread.Sleep(StopTakes);
            var savedFirst = SavesAfterRequest(program.Log) > 0;
            if (!savedFirst)
            {
                Thread.Sleep(StoodStill);
            }

            program.Signal(HostileEnding.Continue);
            var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
            if (!result.Well || !savedFirst)
            {
                return result.Well ? HostileResult.Pass($"stood still {StoodStill.TotalSeconds:F0} s, then saved and ended") : result;
            }
        }

        return HostileResult.Fail($"in {StopAttempts} tries the quit saved before the stop came");
    }

    private static int SavesAfterRequest(string log) =>
        log.IndexOf(HostileEnding.AskedToEnd, StringComparison.Ordinal) is var at and >= 0 ? HostileEnding.Saves(log[at..]).Count : 0;

    /// <summary>
    /// Every thread of the program at the least priority, on one processor that busy processes share with it, as on a machine
    /// whose load is far above its processors: its frames come seconds apart. The request must wait for them and save.
    /// </summary>
    private static HostileResult Crowded(HostileBench bench)
    {
        var home = bench.NewHome();
        using var program = HostileEnding.Start(bench, home);
        if (HostileEnding.Running(program, HostileEnding.ToMenu) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var processor = $"{Environment.ProcessorCount - 1}";
        var threads = Directory.GetDirectories($"/proc/{program.Id}/task").Select(Path.GetFileName).OfType<string>().ToArray();
        var pinned = Quietly("taskset", "-a", "-c", "-p", processor, $"{program.Id}");
        var reniced = Quietly("renice", ["-n", LeastNice, "-p", .. threads]);
        if (pinned.Length + reniced.Length > 0)
        {
            return HostileResult.Skip($"the program can't be crowded here: {pinned} {reniced}");
        }

        var busy = Enumerable.Range(0, BusyNeighbours)
            .Select(_ => OutsidePrograms.Start(new("taskset", ["-c", processor, "sh", "-c", "while :; do :; done"])))
            .ToList();
        try
        {
            program.Signal(HostileEnding.Terminate);
            var asked = Stopwatch.StartNew();
            var given = ProcessorSeconds(program.Id);
            while (!program.WaitForExit(CrowdedLook) && ProcessorSeconds(program.Id) - given < EnoughProcessor
                && asked.Elapsed < CrowdedLongest)
            {
            }

            if (!program.HasExited)
            {
                var had = ProcessorSeconds(program.Id) - given;
                return HostileResult.Fail($"it did not end, having had {had:F1} s of a processor in {asked.Elapsed.TotalSeconds:F0} s");
            }

            var result = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
            return result.Well ? HostileResult.Pass($"saved and ended {asked.Elapsed.TotalSeconds:F0} s after the request") : result;
        }
        finally
        {
            foreach (var neighbour in busy)
            {
                neighbour.Kill();
                neighbour.WaitForExit();
                neighbour.Dispose();
            }
        }
    }

    /// <summary>The processor time that the process has had, its threads' all together; 0 once it has gone.</summary>
    private static double ProcessorSeconds(int process)
    {
        try
        {
            var status = File.ReadAllText($"/proc/{process}/stat");
            var fields = status[(status.LastIndexOf(')') + 2)..].Split(' ');
            // The user and the system time, the 14th and 15th fields, in the system's ticks of a hundredth of a second.
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>Runs a program of the system's to its end, and keeps what it tells of its work from the report.</summary>
    /// <returns>Its complaint where it failed, else nothing.</returns>
    private static string Quietly(string command, params string[] words)
    {
        using var process = OutsidePrograms.Start(new(command, words) { RedirectStandardOutput = true, RedirectStandardError = true });
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? "" : $"{command}: {errors.Trim()}";
    }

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
        var started = Stopwatch.StartNew();
        if (program.AwaitLoad(HostileBench.LoadTime) is not { } loaded || !loaded.StartsWith("OK", StringComparison.Ordinal))
        {
            return HostileResult.Fail($"it did not load under the faked clock: {program.Errors}");
        }

        if (inMenu && HostileEnding.Running(program, HostileEnding.ToMenu) is { } problem)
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
                line[..LogTime.Length], LogTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
                ? time.TimeOfDay
                : (TimeSpan?)null)
            .OfType<TimeSpan>().ToList();
        var span = times.Count < 2 ? TimeSpan.Zero : times[^1] - times[0];
        return (span < TimeSpan.Zero ? span + TimeSpan.FromDays(1) : span).TotalSeconds;
    }
}
