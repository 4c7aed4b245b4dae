using System.Diagnostics;
using Stopwatch = System.Diagnostics.Stopwatch;
using Longshot.Playtest.Abuse;
using Longshot.Playtest.Abuse.Hostile;

namespace Longshot.Playtest.Benchmark;

/// <summary>
/// The screen locked over the game, held a minute, in the menu and in a level that is lost when nobody plays it; then parts of a
/// lock, each on its own, and covers that must pause nothing. A locked game must save, take next to nothing, and draw at once
/// when the screen is back; the level must go on as it was.
/// </summary>
internal static class LockedScene
{
    public const string Name = "locked";

    /// <summary>Mission 6 follows: its courier gets away some 30 s after the start unless he is shot, and the level is lost.</summary>
    private const int LevelsBefore = 5;

    private const string NextLevelStarted = "Level_Start_6";
    private const string LevelLost = "\"name\":\"Level_lose\"";

    /// <summary>The play button of the map, in parts of the window's width and height from its top left.</summary>
    private const double PlayAcross = 0.5;

    private const double PlayDown = 0.817;
    private const double ShareOfScreenHeight = 0.9;

    private static readonly TimeSpan Held = TimeSpan.FromMinutes(1);

    private static readonly string[] Grabs = ["keyboard", "pointer", "root"];
    private static readonly string[] Cover = ["cover"];

    /// <summary>For a lock to be taken in, a grab's moment included, and what it began to settle.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    /// <summary>Each further case's part: long enough to tell a paused game from one that draws.</summary>
    private static readonly TimeSpan Sampled = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan TakenIn = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ToTheLevel = TimeSpan.FromSeconds(20);

    /// <summary>From the level's start to its first stage, the player at the vantage; the courier is still on his way.</summary>
    private static readonly TimeSpan IntoTheLevel = TimeSpan.FromSeconds(10);

    /// <summary>From the unlock to the picture that is judged: long for a game that draws at once.</summary>
    private static readonly TimeSpan Back = TimeSpan.FromSeconds(1);

    /// <summary>Far over what a paused game takes, far under what the menu takes when it draws.</summary>
    private const double LeastPercentDrawing = 20;

    private const double LeastBrightness = 0.05;

    /// <summary>A cover this much short of the screen's height leaves a strip of the window showing at its foot.</summary>
    private const int StripBelowTheWindow = 140;

    /// <summary>The game in its menu, with the focus: locked a minute, then each further case.</summary>
    /// <returns>What went wrong.</returns>
    public static List<string> InTheMenu(VirtualDisplay display, DesktopProgram game, string? program, string? shots)
    {
        var complaints = Locked(display, game, program, "menu", shots);
        foreach (var (name, wanted, run) in FurtherCases(display, game))
        {
            Focus(display);
            var (paused, percent) = run();
            Report.Line(new { Scene = Name, Program = program ?? "this build", Case = name, Paused = paused, CpuPercent = percent });
            if (paused != wanted)
            {
                complaints.Add($"{name}: {(wanted ? "it plays on" : "it paused")} ({percent:F1} % of a processor)");
            }
        }

        return complaints;
    }

    /// <summary>A save a few levels on, mission 6 started from the map, and locked a minute before its courier gets away.</summary>
    /// <returns>What went wrong.</returns>
    public static List<string> InALevel(HostileBench bench, string? program, string? shots)
    {
        var home = bench.NewHome(withSave: false);
        var played = Workers.RunAsync(["journey", "--until", $"{LevelsBefore}", "--data", HostileBench.DataOf(home)]).Result;
        if (!played.Succeeded)
        {
            return [$"the journey to mission {LevelsBefore + 1} failed: {played.Output}"];
        }

        var display = bench.Display;
        using var game = new DesktopProgram(display, home, program: program);
        if (game.AwaitLoad(HostileBench.LoadTime) is null)
        {
            return [$"the program never loaded its save: {game.Errors}"];
        }

        Thread.Sleep(TimeSpan.FromSeconds(10));
        Focus(display);
        var (width, height) = (display.Frame().Width, display.Frame().Height);
        var (windowHeight, top) = (height * ShareOfScreenHeight, height * (1 - ShareOfScreenHeight) / 2);
        var (x, y) = (width / 2.0 + (windowHeight * 9 / 16 * (PlayAcross - 0.5)), top + (windowHeight * PlayDown));
        display.Operate($"mousemove {x:F0} {y:F0} sleep 0.2 mousedown 1 sleep 0.2 mouseup 1");
        if (!Poll.Until(() => game.Log.Contains(NextLevelStarted, StringComparison.Ordinal), ToTheLevel))
        {
            return [$"mission {LevelsBefore + 1} did not start from the map"];
        }

        Thread.Sleep(IntoTheLevel);
        var complaints = Locked(display, game, program, $"mission {LevelsBefore + 1}", shots);
        game.Signal(DesktopProgram.Terminate);
        var ended = game.WaitForExit(HostileBench.ExitTime) && game.ExitCode == 0;
        var lost = File.ReadLines(Path.Combine(game.DataFolder, "analytics.jsonl"))
            .Any(line => line.Contains(LevelLost, StringComparison.Ordinal));
        var where = $"mission {LevelsBefore + 1}";
        Report.Line(new { Scene = Name, Program = program ?? "this build", Where = where, Lost = lost, EndedWell = ended });
        if (lost)
        {
            complaints.Add("the level was lost while the screen was locked");
        }

        if (!ended)
        {
            complaints.Add($"the program did not end well: {game.Errors}");
        }

        return complaints;
    }

    /// <summary>
    /// The keyboard and the pointer held from before the start, as a lock is over a game that a session starts: the window
    /// comes up over the lock's own, so only the grabs keep the player away.
    /// </summary>
    /// <returns>What went wrong.</returns>
    public static List<string> BeforeTheStart(HostileBench bench, string? program)
    {
        var display = bench.Display;
        var (locked, unlocked) = ((false, 0.0), (false, 0.0));
        using (var game = new DesktopProgram(display, bench.NewHome(), program: program))
        {
            using (new ScreenLock(display, Grabs))
            {
                if (game.AwaitLoad(HostileBench.LoadTime) is null)
                {
                    return [$"the program never loaded its save under the lock: {game.Errors}"];
                }

                Thread.Sleep(TimeSpan.FromSeconds(10));
                locked = Judged(game);
            }

            unlocked = Judged(game);
            game.Signal(DesktopProgram.Terminate);
            _ = game.WaitForExit(HostileBench.ExitTime);
        }

        const string name = "a lock held from before the start";
        Report.Line(new
        {
            Scene = Name,
            Program = program ?? "this build",
            Case = name,
            Paused = locked.Item1,
            CpuPercent = locked.Item2,
            PausedAfterUnlock = unlocked.Item1,
            CpuPercentAfterUnlock = unlocked.Item2,
        });
        return
        [
            .. locked.Item1 ? [] : (string[])[$"{name}: it plays on ({locked.Item2:F1} % of a processor)"],
            .. unlocked.Item1 ? (string[])[$"{name}: it stays paused after the unlock"] : [],
        ];
    }

    /// <summary>Locks the screen a minute over the game, and judges what it took, what it saved and what it drew after.</summary>
    private static List<string> Locked(VirtualDisplay display, DesktopProgram game, string? program, string where, string? shots)
    {
        var before = display.Frame();
        var saves = HostileEnding.Saves(game.Log).Count;
        var clock = Stopwatch.StartNew();
        double percent;
        int savedLocked;
        using (new ScreenLock(display, ScreenLock.Whole))
        {
            Thread.Sleep(Settle);
            percent = Sample(game, Held - clock.Elapsed);
            savedLocked = HostileEnding.Saves(game.Log).Count - saves;
        }

        Thread.Sleep(Back);
        var after = display.Frame();
        var (change, brightness) = (BackgroundScene.Difference(before.Pixels, after.Pixels), BackgroundScene.Brightness(after.Pixels));
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            var name = where.Replace(' ', '-');
            BackgroundScene.Save(before, Path.Combine(shots, $"locked-{name}-before.png"));
            BackgroundScene.Save(after, Path.Combine(shots, $"locked-{name}-unlocked.png"));
        }

        Report.Line(new
        {
            Scene = Name,
            Program = program ?? "this build",
            Where = where,
            CpuPercentLocked = Math.Round(percent, 2),
            SavesWhileLocked = savedLocked,
            PictureChangeAfterUnlock = Math.Round(change, 3),
            BrightnessAfterUnlock = Math.Round(brightness, 3),
        });
        return
        [
            .. new (bool Failed, string Complaint)[]
            {
                (percent > BackgroundScene.MostPercentInBackground,
                    $"{percent:F2} % of a processor, over {BackgroundScene.MostPercentInBackground} %"),
                (savedLocked == 0, "no save while the screen was locked"),
                (brightness < LeastBrightness, "the picture after the unlock is black"),
            }.Where(figure => figure.Failed).Select(figure => $"{where}: {figure.Complaint}"),
        ];
    }

    /// <summary>Each part of a lock alone, covers of the whole and of a part, and a lock let go a part at a time.</summary>
    private static IEnumerable<(string Name, bool Paused, Func<(bool, double)> Run)> FurtherCases(
        VirtualDisplay display, DesktopProgram game)
    {
        (bool, double) While(params string[] acts)
        {
            using var held = new ScreenLock(display, acts);
            return Judged(game);
        }

        yield return ("the keyboard grabbed alone", true, () => While("keyboard", "root"));
        yield return ("the pointer grabbed alone", true, () => While("pointer", "root"));
        yield return ("both grabbed, with no cover", true, () => While("keyboard", "pointer", "root"));
        yield return ("a cover over the whole screen, with no grab", true, () => While("cover"));
        yield return ("the window unmapped, with no window manager", true, () => While($"unmap={GameWindow(display)}"));
        yield return ("made-up events of a grab, a cover and an unmap, sent by another client", false, () =>
            While($"send={GameWindow(display)}"));
        yield return ("a cover over a part of the window", false, () => While("cover=500,500,0,0"));
        yield return ("a cover over all but a strip of the window", false, () =>
            While($"cover={display.Frame().Width},{display.Frame().Height - StripBelowTheWindow},0,0"));
        yield return ("the grabs let go, the cover kept: still paused", true, () => LetGoFirst(display, game, Grabs, Cover));
        yield return ("the cover gone, the grabs kept: still paused", true, () => LetGoFirst(display, game, Cover, Grabs));
        yield return ("the lock let go: plays again", false, () => LetGoFirst(display, game, ScreenLock.Whole, []));
    }

    /// <summary>Takes one lock and then another, lets the first go, and judges the game with the second still held.</summary>
    private static (bool, double) LetGoFirst(VirtualDisplay display, DesktopProgram game, string[] first, string[] kept)
    {
        var gone = new ScreenLock(display, first);
        using var held = kept.Length > 0 ? new ScreenLock(display, kept) : null;
        gone.Dispose();
        return Judged(game);
    }

    /// <summary>Whether the game is paused now, by the processor time it takes: a game that draws the menu takes far more.</summary>
    private static (bool Paused, double Percent) Judged(DesktopProgram game)
    {
        Thread.Sleep(TakenIn);
        var percent = Sample(game, Sampled);
        return (percent < LeastPercentDrawing, Math.Round(percent, 2));
    }

    private static void Focus(VirtualDisplay display)
    {
        display.Operate("search --name Longshot windowfocus");
        Thread.Sleep(TakenIn);
    }

    private static string GameWindow(VirtualDisplay display)
    {
        using var search = OutsidePrograms.Start(new ProcessStartInfo("xdotool", "search --name Longshot")
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name },
        });
        var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit();
        return found.FirstOrDefault() ?? throw new InvalidOperationException("The game's window is not on the display.");
    }

    private static double Sample(DesktopProgram game, TimeSpan time)
    {
        var first = ProcessUse.Of(game.Id) ?? throw new InvalidOperationException("The program has ended.");
        var clock = Stopwatch.StartNew();
        Thread.Sleep(time);
        var last = ProcessUse.Of(game.Id) ?? throw new InvalidOperationException("The program has ended.");
        return last.PercentSince(first, clock.Elapsed);
    }
}
