using System.Diagnostics;
using Longshot.Playtest.Abuse;
using Longshot.Playtest.Abuse.Hostile;

namespace Longshot.Playtest.Benchmark;

/// <summary>
/// The program as a player has it, on a virtual display: its menu with the focus, then the same menu with the focus taken away,
/// which pauses the game, each measured by what the system counts of the process. Then the focus comes back, and the picture
/// must be the menu again, drawn at once. Then the screen is locked over the menu and over a level (<see cref="LockedScene"/>).
/// </summary>
internal static class BackgroundScene
{
    public const string Name = "background";

    /// <summary>What a game in the background may take, in percent of one processor.</summary>
    public const double MostPercentInBackground = 3;

    private static readonly TimeSpan Focused = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan InBackground = TimeSpan.FromMinutes(1);

    /// <summary>The boot screen shows for about five seconds after the load, then the menu opens.</summary>
    private static readonly TimeSpan ToTheMenu = TimeSpan.FromSeconds(10);

    /// <summary>For a change of focus to be taken in, and what it began to settle.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    /// <summary>Long enough for a window to be shown over the game's.</summary>
    private static readonly TimeSpan Covered = TimeSpan.FromSeconds(1);

    /// <summary>Longer than a game in the background takes to draw a picture that its window lost.</summary>
    private static readonly TimeSpan Redrawn = TimeSpan.FromSeconds(2.5);

    /// <summary>From the focus's return to the picture that is judged: long for a game that draws at once.</summary>
    private static readonly TimeSpan Back = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The mean difference of the colour channels, from 0 to 1, by which the picture after the return may differ from the one
    /// before: the menu's own motion, and never a black or half-drawn window.
    /// </summary>
    private const double MostChange = 0.05;

    /// <summary>Far below the menu, which is a lit picture over the whole window.</summary>
    private const double LeastBrightness = 0.05;

    /// <param name="program">Another build's <c>longshot.dll</c> or binary, or null for this one's.</param>
    /// <param name="shots">A folder to keep the pictures before the focus went and after it came back in, or null.</param>
    public static bool Measure(string? program, string? shots)
    {
        Report.Progress($"Measuring the menu in the background{(program is null ? "" : $" of {program}")}");
        var (bench, problem) = HostileBench.Make();
        if (bench is null)
        {
            Report.Progress($"{Name}: {problem}");
            return false;
        }

        using (bench)
        using (bench.LeaseDisplay())
        {
            var menu = Measure(bench, program, shots);
            Report.Progress($"Measuring a locked screen over a level{(program is null ? "" : $" of {program}")}");
            var level = LockedScene.InALevel(bench, program, shots).Concat(LockedScene.BeforeTheStart(bench, program)).ToList();
            level.ForEach(complaint => Report.Progress($"{LockedScene.Name}: {complaint}"));
            return menu && level.Count == 0;
        }
    }

    private static bool Measure(HostileBench bench, string? program, string? shots)
    {
        var display = bench.Display;
        var home = bench.NewHome();
        using var game = new DesktopProgram(display, home, program: program);
        if (game.AwaitLoad(HostileBench.LoadTime) is null)
        {
            Report.Progress($"{Name}: the program never loaded its save: {game.Errors}");
            return false;
        }

        Thread.Sleep(ToTheMenu);
        display.Operate("search --name Longshot windowfocus");
        Thread.Sleep(Settle);
        var (focused, _) = Sample(game, Focused);
        var before = display.Frame();

        display.Operate($"windowfocus {display.RootWindow()}");
        Thread.Sleep(Settle);
        var (background, wakes) = Sample(game, InBackground);

        // Another program's window over the game's and gone again leaves its own picture there, until the game draws again.
        Cover(display, before.Width, before.Height, then: null);
        Thread.Sleep(Redrawn);
        var exposed = display.Frame();

        Cover(display, before.Width, before.Height, then: "search --name Longshot windowfocus");
        Thread.Sleep(Back);
        var after = display.Frame();
        var (change, brightness) = (Difference(before.Pixels, after.Pixels), Brightness(after.Pixels));
        var exposedChange = Difference(before.Pixels, exposed.Pixels);
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            Save(before, Path.Combine(shots, "background-before.png"));
            Save(exposed, Path.Combine(shots, "background-exposed.png"));
            Save(after, Path.Combine(shots, "background-back.png"));
        }

        Report.Progress($"Measuring a locked screen over the menu, and parts of a lock");
        var locked = LockedScene.InTheMenu(display, game, program, shots);
        game.Signal(DesktopProgram.Terminate);
        var ended = game.WaitForExit(HostileBench.ExitTime) && game.ExitCode == 0;
        Report.Line(new
        {
            Scene = Name,
            Program = program ?? "this build",
            CpuPercentFocused = Math.Round(focused, 1),
            CpuPercentBackground = Math.Round(background, 2),
            WakeupsPerSecondBackground = Math.Round(wakes.All),
            BusiestThreadBackground = wakes.BusiestName,
            BusiestThreadWakeupsPerSecond = Math.Round(wakes.Busiest),
            PictureChangeAfterExpose = Math.Round(exposedChange, 3),
            PictureChangeAfterReturn = Math.Round(change, 3),
            BrightnessAfterReturn = Math.Round(brightness, 3),
            EndedWell = ended,
        });

        var complaints = new (bool Failed, string Complaint)[]
        {
            (background > MostPercentInBackground, $"{background:F2} % of a processor, over {MostPercentInBackground} %"),
            (brightness < LeastBrightness, "the picture after the focus came back is black"),
            (change > MostChange, $"the picture after the focus came back is not the one before ({change:F3})"),
            (exposedChange > MostChange, $"the picture that the window lost in the background was not drawn again ({exposedChange:F3})"),
            (!ended, $"the program did not end well: {game.Errors}"),
        }.Where(figure => figure.Failed).Select(figure => $"{Name}: {figure.Complaint}")
            .Concat(locked.Select(complaint => $"{LockedScene.Name}: {complaint}")).ToList();
        complaints.ForEach(Report.Progress);
        return complaints.Count == 0;
    }

    /// <summary>Shows a window of another program over the whole display for a moment, and does a command before it goes.</summary>
    private static void Cover(VirtualDisplay display, int width, int height, string? then)
    {
        OutsidePrograms.Require("xev");
        string[] words = ["-display", display.Name, "-geometry", $"{width}x{height}+0+0"];
        using var cover = OutsidePrograms.Start(new ProcessStartInfo("xev", words) { RedirectStandardOutput = true });
        cover.OutputDataReceived += (_, _) => { };
        cover.BeginOutputReadLine();
        Thread.Sleep(Covered);
        if (then is not null)
        {
            display.Operate(then);
        }

        cover.Kill();
        cover.WaitForExit();
    }

    /// <summary>The processor's share over a time, in percent of one processor, and the wakes a second in it.</summary>
    private static (double Percent, (double All, double Busiest, string BusiestName) Wakes) Sample(DesktopProgram game, TimeSpan time)
    {
        var first = ProcessUse.Of(game.Id) ?? throw new InvalidOperationException("The program has ended.");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(time);
        var last = ProcessUse.Of(game.Id) ?? throw new InvalidOperationException("The program has ended.");
        return (last.PercentSince(first, clock.Elapsed), last.WakesSince(first, clock.Elapsed));
    }

    internal static double Difference(byte[] one, byte[] other)
    {
        var sum = 0L;
        for (var index = 0; index < one.Length; index++)
        {
            sum += index % 4 == 3 ? 0 : Math.Abs(one[index] - other[index]);
        }

        return sum / (255.0 * one.Length * 3 / 4);
    }

    internal static double Brightness(byte[] pixels)
    {
        var sum = 0L;
        for (var index = 0; index < pixels.Length; index++)
        {
            sum += index % 4 == 3 ? 0 : pixels[index];
        }

        return sum / (255.0 * pixels.Length * 3 / 4);
    }

    internal static void Save((int Width, int Height, byte[] Pixels) frame, string file)
    {
        var rgba = new byte[frame.Pixels.Length];
        for (var pixel = 0; pixel < rgba.Length; pixel += 4)
        {
            (rgba[pixel], rgba[pixel + 1], rgba[pixel + 2], rgba[pixel + 3]) =
                (frame.Pixels[pixel + 2], frame.Pixels[pixel + 1], frame.Pixels[pixel], 255);
        }

        File.WriteAllBytes(file, new Picture(frame.Width, frame.Height, rgba).EncodePng());
        Report.Progress($"{Name}: the picture is in {file}");
    }
}
