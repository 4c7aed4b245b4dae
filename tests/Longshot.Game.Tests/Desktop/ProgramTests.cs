using System.Diagnostics;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Longshot.Playtest;

namespace Longshot.Tests.Desktop;

/// <summary>The shipped program, started as a player would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("longshot-");

    public void Dispose() => _home.Delete(recursive: true);

    [Theory]
    [InlineData("", "", "", "no display")]
    [InlineData("--fullscreen", "", "", "Unknown option '--fullscreen'")]
    [InlineData("--\u001b[2J\nx\u202e", "", "", "Unknown option '--\\x1b[2J\\nx\\u202e'. Try --help.")]
    [InlineData("", "XDG_DATA_HOME", "/dev/null/data", "can't be written: something that is not a folder stands in its place")]
    [InlineData("", "XDG_DATA_HOME", "/dev/null/a\nb", "/dev/null/a\\nb/longshot can't be written: ")]
    public void WhatStopsTheStartIsOneClearLine(string arguments, string variable, string value, string expected) =>
        AssertRefused(Start(display: null, arguments, variable, value), expected);

    [Fact]
    public void ALongOptionIsShownCut() =>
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
    public void AnOddLocaleIsNoTrace(string variable, string locale) =>
        AssertRefused(Start(null, "", variable, locale, ["env", $"{Locale.InvariantVariable}=0", "dotnet"]), "no display");

    [Fact]
    public void AnOldGraphicsDriverIsOneClearLine()
    {
        using var display = new VirtualDisplay(640, 640);
        AssertRefused(Start(display, "", "MESA_GL_VERSION_OVERRIDE", "2.1"), "OpenGL 3.3");
    }

    [Fact]
    public void ASecondInstanceIsRefusedAndTheFirstSavesWhenToldToEnd()
    {
        using var display = new VirtualDisplay(640, 640);
        using var first = Start(display);
        Assert.True(SpinWait.SpinUntil(() => first.HasExited || display.PixelAt(320, 320) != Color.Black, TimeSpan.FromMinutes(2)));
        AssertRefused(Start(display), "already running");

        VirtualDisplay.AskToEnd(first);
        Assert.Equal("", first.StandardError.ReadToEnd());
        first.WaitForExit();
        Assert.Equal(0, first.ExitCode);
        Assert.True(File.Exists(Path.Combine(_home.FullName, "longshot", "game.dat")));
    }

    /// <summary>
    /// The home is a small disk of its own, as in a mount namespace, full when the second run starts. The graphics driver's cache
    /// is there too, made afresh, which is where a full disk once killed the program.
    /// </summary>
    [Fact]
    public void OnAFullDiskTheGameGoesOnAndKeepsItsSave()
    {
        const string Script = """
            set -e
            mount -t tmpfs -o size=4m tmpfs "$XDG_DATA_HOME"
            timeout --preserve-status -s TERM 8 "$@"
            cp "$XDG_DATA_HOME/longshot/game.dat" "$OUT/before"
            rm -rf "$XDG_DATA_HOME/longshot/mesa_shader_cache"
            head -c 8m /dev/zero > "$XDG_DATA_HOME/filler" 2> /dev/null || true
            set +e
            timeout --preserve-status -s TERM 8 "$@" 2> "$OUT/errors"
            echo $? > "$OUT/exit"
            cp "$XDG_DATA_HOME/longshot/game.dat" "$OUT/after"
            ls "$XDG_DATA_HOME/longshot" > "$OUT/files"
            """;
        using var display = new VirtualDisplay(640, 640);
        var output = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"longshot-full-{Environment.ProcessId}")).FullName;
        try
        {
            string[] launcher = ["unshare", "--map-root-user", "--mount", "sh", "-c", Script, "sh", "dotnet"];
            using var program = Start(display, "", "OUT", output, launcher);
            Assert.Equal("", program.StandardError.ReadToEnd());
            program.WaitForExit();

            string Read(string name) => File.ReadAllText(Path.Combine(output, name));
            // The quit's save failed too, which is not a success.
            Assert.Equal("1", Read("exit").Trim());
            Assert.Contains("longshot: The progress since the last save could not be kept: ", Read("errors"));
            Assert.Equal(File.ReadAllBytes(Path.Combine(output, "before")), File.ReadAllBytes(Path.Combine(output, "after")));
            static bool IsTemporary(string name) =>
                name.Contains(".~", StringComparison.Ordinal) || name.EndsWith(".new", StringComparison.Ordinal);
            Assert.DoesNotContain(Read("files").Split('\n'), IsTemporary);
            Assert.Contains("No space left on device", Read("errors"));
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    private static void AssertRefused(Process program, string expected)
    {
        using (program)
        {
            Assert.Contains(expected, Assert.Single(program.StandardError.ReadToEnd().TrimEnd().Split('\n')));
            program.WaitForExit();
            Assert.Equal(1, program.ExitCode);
        }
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
