using System.Diagnostics;
using System.Runtime.InteropServices;
using Longshot.Desktop.Audio;
using Longshot.Desktop.Input;
using Longshot.Desktop.Machine;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>Runs the engine in a window, in real time, until the player or the system ends it.</summary>
internal static class DesktopHost
{
    /// <summary>Enough to notice that the window is back, without keeping a core busy.</summary>
    private const int BackgroundFrameRate = 15;

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    /// <param name="start">Starts the game once the device is there.</param>
    public static void Run(bool developerMode, Action start)
    {
        using var folders = UserFolders.Claim();
        using var log = new LogFile(folders.Data);
        Device.Install(MachineInfo.Describe(folders.Data), new SystemClock(), folders.Data, folders.Cache, Random.Shared.NextInt64());
        Device.IsDeveloperMode = developerMode;
        Device.Links = new LocalLinks(LocalLinks.BrowseWithSystem);
        Device.Clipboard = new SystemClipboard();
        EngineLog.Logged += ReportCrash;

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        ShaderCache.KeepOffAFullDisk(folders.Cache);
        using var window = new GameWindow();
        using var speaker = Speaker.Open();
        try
        {
            start();
            WarmUp.Begin();
            RunFrames(window, new WindowInput(passAllKeys: developerMode));
        }
        finally
        {
            Application.Shutdown();
        }
    }

    private static void ReportCrash(LogEntry entry)
    {
        if (entry is { Level: LogLevel.Error, StackTrace.Length: > 0 })
        {
            Device.Analytics.ReportCrash(entry.Message, entry.StackTrace);
        }
    }

    private static void QuitInstead(PosixSignalContext signal)
    {
        signal.Cancel = true;
        MainThread.Post(Application.Quit);
    }

    private static void RunFrames(GameWindow window, WindowInput input)
    {
        var frameTimer = Stopwatch.StartNew();
        while (!Application.IsQuitRequested)
        {
            var seconds = (float)frameTimer.Elapsed.TotalSeconds;
            frameTimer.Restart();
            FrameLoop.Step(seconds);
            window.Present();
            input.Report();

            var frame = TimeSpan.FromSeconds(1.0 / (Application.IsPaused ? BackgroundFrameRate : Time.TargetFrameRate));
            while (frameTimer.Elapsed + PollInterval < frame)
            {
                Thread.Sleep(PollInterval);
                Raylib.PollInputEvents();
                input.Report();
            }
        }
    }
}
