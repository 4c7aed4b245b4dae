/*
 * Plays a short journey to make a save, then starts the desktop program on that one data folder
 * again and again and kills it at a random moment. The folder is not reset between runs, so each
 * start has to cope with what the last kill left. After a kill the folder is checked first, then
 * the save is read and compared with the last one that could be read, which it then replaces as
 * the measure for the next run. A final start without a kill must load the progress, quit well and
 * leave no temporary files. Failures are reported as they come, and any of them fails the verb.
 */
using System.Diagnostics;
using Stopwatch = System.Diagnostics.Stopwatch;
using System.Text.Json;
using Longshot.Content;

namespace Longshot.Playtest.Abuse;

/// <summary>
/// The real program, killed again and again while it saves or close to it. Each time it must start again with the progress
/// that it had before the kill or with what it saved since: never a fresh game, a damaged file or an error.
/// </summary>
internal sealed class KillsVerb : IVerb
{
    /// <summary>
    /// The kills complete no level, so this progress must stand unchanged in each later save, and a
    /// fresh game can't be mistaken for it.
    /// </summary>
    private const int LevelsToPlayFirst = 2;
    /// <summary>
    /// Like the other limits given to Random.Next, this is exclusive: the kill comes 0 to 1499 ms
    /// after the start.
    /// </summary>
    private const int BootMilliseconds = 1500;
    private const int SettleMilliseconds = 300;
    private const int QuitMilliseconds = 150;
    private const int FocusMilliseconds = 2000;
    private const int LeastFocusGapMilliseconds = 30;
    private const int MostFocusGapMilliseconds = 150;
    /// <summary>
    /// In microseconds, because the kill should fall within the writing and replacing of one file.
    /// </summary>
    private const double MostWatchDelayMicroseconds = 2000;

    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(3);

    private enum Moment
    {
        /// <summary>Any time from the start, when the program may be writing its first files.</summary>
        Boot,

        /// <summary>Asked to quit, which saves, then killed a little later.</summary>
        Quit,

        /// <summary>Asked to quit, then killed as soon as a temporary file of a save shows.</summary>
        Write,

        /// <summary>Losing and getting back focus, each loss a save, and killed at any time.</summary>
        Focus,
    }

    public string Usage => "kills [--times 200] [--seed N]";

    public bool Run(Arguments arguments)
    {
        // The seed repeats the choice of moments and waits, but not the exact instant at which a
        // kill hits the program.
        var (times, random) = (arguments.Number("--times", 200), new Random(arguments.Number("--seed", 1)));
        var home = Directory.CreateTempSubdirectory("longshot-kills-").FullName;
        try
        {
            return Abuse(home, times, random);
        }
        finally
        {
            // Runs after a failure or an exception too, so the reported lines are all that remains
            // of a failed run.
            Directory.Delete(home, recursive: true);
        }
    }

    private static bool Abuse(string home, int times, Random random)
    {
        var data = Path.Combine(home, "longshot");

        // Reading a save logs, which needs a clock, and takes the cipher from the shipped settings.
        var probing = Path.Combine(home, "probe");
        Device.Install(new DeviceInfo { Id = DesktopProgram.DeviceId }, new VirtualClock(), probing, probing, seed: 1);
        Device.Settings = GameContent.ReadSettings();
        Report.Progress($"Playing {LevelsToPlayFirst} levels for a save with progress");
        var played = Workers.RunAsync(["journey", "--until", $"{LevelsToPlayFirst}", "--data", data]).Result;
        // The journey must succeed and also leave a save that loads, since the first run and the
        // last start are both compared with it.
        if (!played.Succeeded || SaveProbe.Read(data) is not ({ } first, _))
        {
            Report.Line(new { Problem = $"the journey that makes the first save failed: {SaveProbe.Read(data).Problem}", played.Output });
            return false;
        }

        using var display = new VirtualDisplay(600, 1000);
        var root = display.RootWindow();
        // The newest readable save is kept in current and moves on with the runs, while first
        // stays for the last start.
        var (tally, failures, current) = (new Dictionary<string, int>(), 0, first);
        void Count(string what) => tally[what] = tally.GetValueOrDefault(what) + 1;

        for (var run = 1; run <= times; run++)
        {
            var moment = PickMoment(random);
            Report.Progress($"Kill {run}: {moment}");
            var (problem, outcome) = KillOnce(display, root, home, current, moment, random);
            // Looked at before the save is read: reading may fall back on a backup or a file set
            // aside, which would hide that the program had found damage.
            problem ??= CheckFolder(data);
            if (problem is null && SaveProbe.Read(data) is var (after, unreadable))
            {
                // Progress and first entry must be equal, and the time of the save may only stay
                // or grow.
                problem = after is null ? $"the save can't be loaded: {unreadable}" : after.Follows(current);
                outcome ??= after is not null && after.IsSameFileAs(current) ? "old" : "new";
                // Moves on even when the save does not follow the earlier one, so that one loss is
                // not reported again in each later run.
                current = after ?? current;
            }

            // Each run counts once under its moment and once under its outcome: in 200 runs the
            // four moments add up to 200, and so do old, new and failed.
            Count(moment.ToString().ToLowerInvariant());
            tally["saves_completed"] = tally.GetValueOrDefault("saves_completed") + SavesLogged(data);
            Count(problem is null ? outcome! : "failed");
            // A kill may well leave a temporary file, so here it is only counted. It becomes a
            // failure if it outlasts the last start.
            if (Directory.GetFiles(data).Any(IsTemporary))
            {
                Count("temporary_file_left");
            }

            if (problem is not null)
            {
                failures++;
                Report.Line(new { Run = run, Moment = moment.ToString(), Problem = problem });
            }
        }

        var last = LastStart(display, home, first);
        if (last is not null)
        {
            // The last start is not among the runs, so 200 runs can give up to 201 failures.
            failures++;
            Report.Line(new { Run = "last", Problem = last });
        }

        Report.Line(new { Runs = times, Failures = failures, Outcomes = tally });
        return failures == 0;
    }

    /// <summary>
    /// Of 100 equally likely numbers, 15 give Boot, 25 Quit, 35 Write and 25 Focus: 39 is still
    /// Quit and 40 is Write.
    /// </summary>
    private static Moment PickMoment(Random random) => random.Next(100) switch
    {
        < 15 => Moment.Boot,
        < 40 => Moment.Quit,
        < 75 => Moment.Write,
        _ => Moment.Focus,
    };

    /// <returns>A problem, or null; and how the run ended when that is known without reading the save.</returns>
    private static (string? Problem, string? Outcome) KillOnce(
        VirtualDisplay display, string root, string home, SaveProbe current, Moment moment, Random random)
    {
        using var program = new DesktopProgram(display, home);
        if (moment == Moment.Boot)
        {
            // Does not wait for the load, so the kill can come before, during or after it.
            Thread.Sleep(random.Next(BootMilliseconds));
            return End(program, killedFirst: true);
        }

        // The other moments need a loaded game, and this also proves that the program itself
        // accepts what the previous kill left.
        if (program.AwaitLoad(LoadTimeout) is not { } loaded || !loaded.StartsWith("OK", StringComparison.Ordinal))
        {
            return ($"the program started without the save: {program.LoadResult ?? "it never loaded"}. {program.Errors}", null);
        }

        switch (moment)
        {
            case Moment.Quit:
                Thread.Sleep(random.Next(SettleMilliseconds));
                program.Signal(DesktopProgram.Terminate);
                // The program may have finished its quit within this time; End tells the two cases
                // apart.
                Thread.Sleep(random.Next(QuitMilliseconds));
                break;
            case Moment.Write:
                program.Signal(DesktopProgram.Terminate);
                // An exit also ends the wait, since a quick save can come and go between two looks
                // at the folder. Only the timeout gives false.
                var saving = SpinWait.SpinUntil(
                    () => program.HasExited || Directory.GetFiles(program.DataFolder).Any(IsTemporary), WriteTimeout);
                var delay = Stopwatch.StartNew();
                var wait = random.NextDouble() * MostWatchDelayMicroseconds;
                // Spins because a sleep is too coarse for a delay of under two milliseconds.
                SpinWait.SpinUntil(() => delay.Elapsed.TotalMicroseconds >= wait);
                if (!saving)
                {
                    return ("no save began after the request to quit", null);
                }

                break;
            case Moment.Focus:
                var end = Stopwatch.StartNew();
                var (limit, focused) = (random.Next(FocusMilliseconds), false);
                while (end.ElapsedMilliseconds < limit)
                {
                    // The first pass gives the game the focus and the second takes it away, so a
                    // loss always follows a gain.
                    display.Operate(focused ? $"windowfocus {root}" : "search --name Longshot windowfocus");
                    focused = !focused;
                    Thread.Sleep(random.Next(LeastFocusGapMilliseconds, MostFocusGapMilliseconds));
                }

                break;
        }

        // No quit was requested in Focus, so its exit code is not judged, as in Boot.
        return End(program, killedFirst: moment == Moment.Focus);
    }

    private static (string? Problem, string? Outcome) End(DesktopProgram program, bool killedFirst)
    {
        // Must be read before the kill, which would make each program look ended. Only a program
        // that quit by itself owes an exit code of 0; error output counts against it in either
        // case.
        var endedItself = !killedFirst && program.HasExited;
        program.Signal(DesktopProgram.Kill);
        if (!program.WaitForExit(ExitTimeout))
        {
            return ("the program did not end when killed", null);
        }

        var problem = program.Errors is { Length: > 0 } errors ? $"errors: {errors}"
            : endedItself && program.ExitCode != 0 ? $"it quit with {program.ExitCode}"
            : null;
        return (problem, null);
    }

    /// <summary>One more start, which must find the progress, and a quit that must leave nothing behind.</summary>
    private static string? LastStart(VirtualDisplay display, string home, SaveProbe first)
    {
        using var program = new DesktopProgram(display, home);
        if (program.AwaitLoad(LoadTimeout) is not { } loaded || !loaded.StartsWith("OK", StringComparison.Ordinal))
        {
            return $"the last start did not load the save: {program.LoadResult}";
        }

        program.Signal(DesktopProgram.Terminate);
        // No kill here: the program must end by itself in time, with code 0 and no error output.
        if (!program.WaitForExit(ExitTimeout) || program.ExitCode != 0 || program.Errors.Length > 0)
        {
            return $"the last quit failed: {program.Errors}";
        }

        var (after, unreadable) = SaveProbe.Read(program.DataFolder);
        var left = Directory.GetFiles(program.DataFolder).Where(IsTemporary).Select(Path.GetFileName).ToList();
        // Compared with the first save, so progress lost anywhere along the runs shows here too.
        return after is null ? $"the save can't be loaded: {unreadable}"
            : after.Follows(first) is { } changed ? changed
            : left.Count > 0 ? $"temporary files are left: {string.Join(", ", left)}"
            : null;
    }

    /// <summary>Damaged files are set aside under these names, so any of them means that the program found one.</summary>
    private static string? CheckFolder(string data)
    {
        static bool IsSetAside(string file) =>
            file.Contains(".unreadable-", StringComparison.Ordinal) || file.Contains(".damaged", StringComparison.Ordinal);
        if (Directory.GetFiles(data).FirstOrDefault(IsSetAside) is { } aside)
        {
            return $"a damaged file was set aside: {Path.GetFileName(aside)}";
        }

        try
        {
            // A missing file raises an IOException and an empty or cut one a JsonException, so
            // both are reported as problems.
            using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
            return preferences.RootElement.ValueKind == JsonValueKind.Object ? null : "the preferences are not an object";
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            return $"the preferences can't be read: {exception.Message}";
        }
    }

    /// <summary>
    /// Counts the whole log as it stands, and 0 when a kill came before there was one.
    /// </summary>
    private static int SavesLogged(string data) => File.Exists(Path.Combine(data, "longshot.log"))
        ? File.ReadLines(Path.Combine(data, "longshot.log")).Count(line => line.Contains(Persister.SavedToFile, StringComparison.Ordinal))
        : 0;

    /// <summary>
    /// Judges the file name alone, without its folder, and knows the temporary names of the save as
    /// well as those of other data files.
    /// </summary>
    private static bool IsTemporary(string file) =>
        Path.GetFileName(file) is var name
        && (name.StartsWith(Settings.DATA_FILE + ".~", StringComparison.Ordinal) || DataFile.IsTemporaryName(name));
}
