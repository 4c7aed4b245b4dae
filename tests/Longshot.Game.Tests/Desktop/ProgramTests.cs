using System.Diagnostics;
using System.Globalization;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;
using Longshot.Playtest;
using Longshot.Testing;

namespace Longshot.Tests.Desktop;

/// <summary>
/// The shipped program, started as a player would start it. Each test waits for what it waits for, however long a loaded machine
/// takes; the bound is only against a program that hangs.
/// </summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>The form of every line to the player: the program's name, then what it says, begun with a capital.</summary>
    private const string LineForm = @"^longshot: \p{Lu}[^\n]*\S$";

    private const int Terminate = 15;

    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(5);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("longshot-");

    public void Dispose() => _home.Delete(recursive: true);

    [Theory]
    [InlineData("", "", "", "no display")]
    [InlineData("--fullscreen", "", "", "Unknown option '--fullscreen'")]
    [InlineData("--\u001b[2J\nx\u202e", "", "", "Unknown option '--\\x1b[2J\\nx\\u202e'. Try --help.")]
    [InlineData("", "XDG_DATA_HOME", "/dev/null/data", "can't be written: something that is not a folder stands in its place")]
    [InlineData("", "XDG_DATA_HOME", "/dev/null/a\nb", "/dev/null/a\\nb/longshot can't be written: ")]
    public Task WhatStopsTheStartIsOneClearLine(string arguments, string variable, string value, string expected) =>
        AssertRefused(Start(display: null, arguments, variable, value), expected);

    [Fact]
    public Task ALongOptionIsShownCut() =>
        AssertRefused(Start(display: null, "--" + new string('x', 100_000)), $"Unknown option '--{new string('x', 62)}…'. Try --help.");

    /// <summary>
    /// With the runtime's culture support turned on, a locale that it doesn't know once ended the process with a trace, where
    /// the message of that failure was looked up. The start gets as far as the display, which there is none of.
    /// </summary>
    [Theory]
    [InlineData("LANG", "de_DE@euro")]
    [InlineData("LC_ALL", "sr_RS@latin")]
    [InlineData("LC_MESSAGES", "ca_ES.UTF-8@valencia")]
    [InlineData("LANG", "zz")]
    public Task AnOddLocaleIsNoTrace(string variable, string locale) =>
        AssertRefused(Start(null, "", variable, locale, ["env", $"{Locale.InvariantVariable}=0", "dotnet"]), "no display");

    [Fact]
    public async Task AnOldGraphicsDriverIsOneClearLine()
    {
        using var display = new VirtualDisplay(640, 640);
        await AssertRefused(Start(display, "", "MESA_GL_VERSION_OVERRIDE", "2.1"), "OpenGL 3.3");
    }

    [Fact]
    public async Task ASecondInstanceIsRefusedAndTheFirstSavesWhenToldToEnd()
    {
        using var display = new VirtualDisplay(640, 640);
        using var first = Start(display);
        var errors = first.StandardError.ReadToEndAsync();
        Until(() => first.HasExited || Shown(display), "the first instance's window shows the game");
        await AssertRefused(Start(display), "already running");

        VirtualDisplay.AskToEnd(first);
        Ended(first);
        Assert.Equal("", await errors);
        Assert.Equal(0, first.ExitCode);
        Assert.True(File.Exists(Path.Combine(_home.FullName, "longshot", "game.dat")));
    }

    /// <summary>
    /// The home is a small disk of its own, as in a mount namespace, full when the second run starts. The graphics driver's cache
    /// is there too, made afresh, which is where a full disk once killed the program. Each run is asked to end once its window
    /// shows the game; the script tells each run's process and how it ended, whatever ended it.
    /// </summary>
    [Fact]
    public async Task OnAFullDiskTheGameGoesOnAndKeepsItsSave()
    {
        const string Script = """
            mount -t tmpfs -o size=4m tmpfs "$XDG_DATA_HOME" || exit
            data="$XDG_DATA_HOME/longshot"
            # Runs the program; its id, then its exit status, each made whole by a rename, so that no half is ever read.
            run() {
                name=$1
                shift
                "$@" 2> "$OUT/$name-errors" &
                echo $! > "$OUT/$name.new" && mv "$OUT/$name.new" "$OUT/$name"
                wait $!
                echo $? > "$OUT/$name-exit.new" && mv "$OUT/$name-exit.new" "$OUT/$name-exit"
            }
            run first "$@"
            cp "$data/game.dat" "$OUT/before"
            rm -rf "$data/mesa_shader_cache"
            head -c 8m /dev/zero > "$XDG_DATA_HOME/filler" 2> /dev/null
            # The first run's window is gone from the display before the second starts.
            while [ ! -e "$OUT/go" ]; do sleep 0.1; done
            run second "$@"
            cp "$data/game.dat" "$OUT/after"
            ls "$data" > "$OUT/files"
            """;
        using var display = new VirtualDisplay(640, 640);
        var output = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"longshot-full-{Environment.ProcessId}")).FullName;
        try
        {
            string[] launcher = ["unshare", "--map-root-user", "--mount", "sh", "-c", Script, "sh", "dotnet"];
            using var program = Start(display, "", "OUT", output, launcher);
            var scriptErrors = program.StandardError.ReadToEndAsync();
            string InOutput(string name) => Path.Combine(output, name);
            string Read(string name) => File.ReadAllText(InOutput(name));

            foreach (var run in new[] { "first", "second" })
            {
                Until(() => File.Exists(InOutput(run)) || program.HasExited, $"the {run} run starts");
                Assert.True(File.Exists(InOutput(run)), $"the {run} run did not start: {(program.HasExited ? await scriptErrors : "")}");
                Until(() => File.Exists(InOutput($"{run}-exit")) || Shown(display), $"the {run} run's window shows the game");
                _ = ProcessSignals.Send(int.Parse(Read(run), CultureInfo.InvariantCulture), Terminate);
                Until(() => File.Exists(InOutput($"{run}-exit")), $"the {run} run ends");
                if (run == "first")
                {
                    Assert.True(Read("first-exit").Trim() == "0", $"the first run ended {Read("first-exit")}: {Read("first-errors")}");
                    Until(() => !Shown(display), "the first run's window is gone");
                    File.WriteAllText(InOutput("go"), "");
                }
            }

            Ended(program);
            Assert.Equal("", await scriptErrors);

            // The quit's save failed too, which is not a success.
            var errors = Read("second-errors");
            Assert.True(Read("second-exit").Trim() == "1", $"the second run ended {Read("second-exit")}: {errors}");
            // The log's errors go to the standard error too. A save that failed in play was told as it failed; the end's line
            // is the last of the player's lines, and the only one of its kind.
            var told = errors.Split('\n').Where(line => line.StartsWith("longshot", StringComparison.Ordinal)).ToList();
            Assert.All(told, line => Assert.Matches(LineForm, line));
            var line = told[^1];
            Assert.StartsWith("longshot: The progress since the last save could not be kept: ", line);
            Assert.Single(told, one => one.StartsWith($"longshot: {PlayerLines.ProgressLost}", StringComparison.Ordinal));
            Assert.All(told[..^1], one => Assert.EndsWith(PlayerLines.TriesAgain, one));
            Assert.Contains("No space left on device", line);
            Assert.Equal(File.ReadAllBytes(InOutput("before")), File.ReadAllBytes(InOutput("after")));
            static bool IsTemporary(string name) =>
                name.Contains(".~", StringComparison.Ordinal) || name.EndsWith(".new", StringComparison.Ordinal);
            Assert.DoesNotContain(Read("files").Split('\n'), IsTemporary);
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    /// <summary>The start is refused in one line of the player's form, which says <paramref name="expected"/>, and exit 1.</summary>
    private static async Task AssertRefused(Process program, string expected)
    {
        using (program)
        {
            var errors = program.StandardError.ReadToEndAsync();
            Ended(program);
            var line = Assert.Single((await errors).TrimEnd().Split('\n'));
            Assert.Matches(LineForm, line);
            Assert.Contains(expected, line);
            Assert.Equal(1, program.ExitCode);
        }
    }

    /// <summary>Whether the window shows the game: the display is black where no window is.</summary>
    private static bool Shown(VirtualDisplay display) => display.PixelAt(320, 320) != Color.Black;

    private static void Until(Func<bool> done, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < Hang, $"Not within {Hang}: {what}.");
            Thread.Sleep(Poll);
        }
    }

    /// <summary>Waits for the program to end; one that hangs is ended, with everything it started, and fails the test.</summary>
    private static void Ended(Process program)
    {
        if (!program.WaitForExit(Hang))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {Hang}.");
        }

        program.WaitForExit();
    }

    /// <param name="launcher">Runs the program: its command, then any words before the program's own.</param>
    private Process Start(
        VirtualDisplay? display, string arguments = "", string variable = "", string value = "", string[]? launcher = null)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] command = [.. launcher ?? ["dotnet"], typeof(DesktopHost).Assembly.Location, .. words];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = _home.FullName,
                ["XDG_CACHE_HOME"] = _home.FullName,
            },
        };
        if (variable.Length > 0)
        {
            start.Environment[variable] = value;
        }

        return Process.Start(start)!;
    }
}
