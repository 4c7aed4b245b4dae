using System.Diagnostics;
using Longshot.Desktop.Hosting;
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
    [InlineData("", "XDG_DATA_HOME", "/dev/null/data", "can't be written")]
    public void WhatStopsTheStartIsOneClearLine(string arguments, string variable, string value, string expected) =>
        AssertRefused(Start(display: null, arguments, variable, value), expected);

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

    private static void AssertRefused(Process program, string expected)
    {
        using (program)
        {
            Assert.Contains(expected, Assert.Single(program.StandardError.ReadToEnd().TrimEnd().Split('\n')));
            program.WaitForExit();
            Assert.Equal(1, program.ExitCode);
        }
    }

    private Process Start(VirtualDisplay? display, string arguments = "", string variable = "", string value = "")
    {
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(DesktopHost).Assembly.Location}\" {arguments}")
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = _home.FullName, ["XDG_CACHE_HOME"] = _home.FullName },
        };
        if (variable.Length > 0)
        {
            start.Environment[variable] = value;
        }

        return Process.Start(start)!;
    }
}
