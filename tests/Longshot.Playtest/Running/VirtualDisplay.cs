using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Longshot.Playtest;

/// <summary>An X server of our own, so that a window can open without a desktop and without disturbing one.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Terminate = 15;

    private readonly Process _server;

    public VirtualDisplay(int width = 1280, int height = 2000)
    {
        // The server picks a free display number and prints it when it is ready; it ends with its last client, even one that crashed.
        string[] options = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-terminate", "30"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Makes this the display of the current process; native code does not see the runtime's own copy of the environment.</summary>
    public void Adopt() => _ = SetEnvironmentVariable("DISPLAY", Name, overwrite: 1);

    public void Dispose()
    {
        _ = Signal(_server.Id, Terminate);
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironmentVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
