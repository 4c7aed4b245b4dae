using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Longshot.Testing;

namespace Longshot.Playtest;

/// <summary>An X server of our own, so that a window can open without a desktop and without disturbing one.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Terminate = 15;

    private readonly Process _server;
    private readonly DirectoryInfo _frameFolder = Directory.CreateTempSubdirectory("longshot-display-");

    public VirtualDisplay(int width = 1280, int height = 2000)
    {
        // The server picks a free display number and prints it when it is ready; it ends with its last client, even one that crashed.
        string[] options =
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _frameFolder.FullName,
            "-nolisten", "tcp", "-terminate", "30",
        ];
        _server = OutsidePrograms.Start(
            new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true });
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Whether the server has ended, as it does a while after its last client has gone.</summary>
    public bool HasEnded => _server.HasExited;

    /// <summary>Makes this the display of the current process.</summary>
    public void Adopt() => SetNativeVariable("DISPLAY", Name);

    /// <summary>Native code does not see the runtime's own copy of the environment.</summary>
    public static void SetNativeVariable(string name, string value) => _ = SetEnvironmentVariable(name, value, overwrite: 1);

    /// <summary>What the display shows at a pixel, counted from the top left.</summary>
    public Color PixelAt(int x, int y)
    {
        // The server keeps its frame as an X window dump: a big-endian header, a colour map of 12 bytes an entry, then the rows.
        var dump = File.ReadAllBytes(_frameFolder.GetFiles().Single().FullName);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
        var pixel = Header(0) + 12 * Header(19) + y * Header(12) + 4 * x;
        return Color.FromBytes(dump[pixel + 2], dump[pixel + 1], dump[pixel]);
    }

    /// <summary>The whole display as it shows now: its size and its pixels, row by row from the top left, 4 bytes each (BGRX).</summary>
    public (int Width, int Height, byte[] Pixels) Frame()
    {
        var dump = File.ReadAllBytes(_frameFolder.GetFiles().Single().FullName);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
        var (pixels, width, height, row) = (Header(0) + 12 * Header(19), Header(4), Header(5), Header(12));
        var frame = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            dump.AsSpan(pixels + y * row, width * 4).CopyTo(frame.AsSpan(y * width * 4));
        }

        return (width, height, frame);
    }

    /// <summary>The mean of the display's colour channels, from 0 for black to 1 for white, over every fourth pixel of each row.</summary>
    public double Brightness()
    {
        var dump = File.ReadAllBytes(_frameFolder.GetFiles().Single().FullName);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
        var (pixels, width, height, row) = (Header(0) + 12 * Header(19), Header(4), Header(5), Header(12));
        var (sum, count) = (0L, 0L);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x += 4)
            {
                var pixel = pixels + y * row + 4 * x;
                sum += dump[pixel] + dump[pixel + 1] + dump[pixel + 2];
                count += 3;
            }
        }

        return sum / (255.0 * count);
    }

    /// <summary>The id of the display's root window, which takes the focus from every other.</summary>
    public string RootWindow()
    {
        var start = new ProcessStartInfo("xwininfo", ["-root", "-display", Name]) { RedirectStandardOutput = true };
        using var info = OutsidePrograms.Start(start);
        var text = info.StandardOutput.ReadToEnd();
        info.WaitForExit();
        var line = text.Split('\n').First(line => line.Contains("Window id:", StringComparison.Ordinal));
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
    }

    /// <summary>Works the display's mouse and keyboard with one xdotool command line.</summary>
    public void Operate(string command)
    {
        using var tool = OutsidePrograms.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["DISPLAY"] = Name } });
        tool.WaitForExit();
    }

    /// <summary>Asks a process to end, as the system does at shutdown.</summary>
    public static void AskToEnd(Process process) => _ = ProcessSignals.Send(process.Id, Terminate);

    public void Dispose()
    {
        AskToEnd(_server);
        _server.WaitForExit();
        _server.Dispose();
        _frameFolder.Delete(recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironmentVariable(string name, string value, int overwrite);
}
