using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Longshot.Desktop.Audio;
using Longshot.Desktop.Driver;
using Longshot.Desktop.Input;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Machine;
using Longshot.Desktop.Terminal;
using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>Runs the engine in a window, in real time, until the player or the system ends it.</summary>
internal static class DesktopHost
{
    /// <summary>Begins the log line that tells how long the start took.</summary>
    public const string FirstFrameShown = "The first frame was shown";

    /// <summary>Begins the log line that comes in its place where the start's time can't be read.</summary>
    public const string FirstFrameUntimed = "The time to the first frame can't be told";

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    /// <param name="start">Starts the game once the device is there.</param>
    /// <returns>The program's exit code: 0, or 1 when the end could not keep what it had to, which it then tells in one line.</returns>
    /// <exception cref="StartupException">The start was refused; the logs are as they were found.</exception>
    /// <exception cref="StartRefusedException">The game refused the start; the logs are as they were found.</exception>
    public static int Run(bool developerMode, Action start)
    {
        TerminalWriter.Install();

        // Before the save is loaded: a signal that comes during the start is then kept for the first frame. Held to the process's
        // end, never let go: a signal whose handler is let go has its default back, which ends the process, and one that comes
        // after the end's save (a second request, the processor-time warning that comes each second) must change nothing.
        var signals = EndingSignals.Listen();
        using var folders = UserFolders.Claim();
        using var log = new LogFile(folders.Data);
        DataFile.TellUnheard();
        Application.TellLossInPlay = TellLossInPlay;
        try
        {
            Device.Install(MachineInfo.Describe(folders.Data), new SystemClock(), folders.Data, folders.Cache, Random.Shared.NextInt64());
            Device.IsDeveloperMode = developerMode;
            Device.Links = new LocalLinks(LocalLinks.BrowseWithSystem);
            Device.Clipboard = new SystemClipboard();
            EngineLog.Logged += ReportCrash;

            using var window = ShaderCache.Start(folders.Cache, static () => new GameWindow());
            DisplayLoss.Watch(Application.Shutdown);
            using var speaker = Speaker.Open();

            // Before the main thread's wait looks for the display's sockets, so that what the watch hears ends that wait too.
            var reach = new WindowReach();
            using var watch = DisplayWatch.Open(reach);
            try
            {
                start();
                log.Keep();
                _ = WarmUp.Begin();
                RunFrames(signals, window, speaker, new WindowInput(developerMode, reach, watch));
            }
            finally
            {
                Application.Shutdown();
            }
        }
        catch (Exception exception) when (exception is StartupException or StartRefusedException)
        {
            log.Refuse();
            throw;
        }

        return EndStatus();
    }

    /// <summary>
    /// Once the open-file limit is cut below what the game needs, what fails for want of files is the log's alone: the player
    /// gets the one line that says why the game ends.
    /// </summary>
    private static void TellLossInPlay(string lost, string reason)
    {
        if (OpenFileReserve.Cut == 0)
        {
            PlayerLines.Tell(LineOfLossInPlay(lost, reason));
        }
    }

    /// <summary>A save that the data folder refused, since another copy holds it now, will not be tried there again.</summary>
    internal static string LineOfLossInPlay(string lost, string reason) =>
        ToldOfTakenFolder((lost, reason)) is var told && told.Reason != reason
            ? PlayerLines.NotSavedAnyMore(told.Lost, told.Reason)
            : PlayerLines.NotSaved(lost, reason);

    /// <summary>Tells the player in one line what the end could not keep, if anything.</summary>
    /// <returns>The program's exit code.</returns>
    public static int EndStatus()
    {
        var told = Application.EndLosses is [_, ..] losses ? PlayerLines.Lost(losses.Select(ToldOfTakenFolder))
            : Application.EndError is { } error ? PlayerLines.EndError(error)
            : null;
        if (told is null)
        {
            return 0;
        }

        EngineLog.Warn(told);
        PlayerLines.Tell(told);
        return 1;
    }

    /// <summary>A loss of a write that the data folder refused, since another copy holds it now, is told in the player's words.</summary>
    private static (string Lost, string Reason) ToldOfTakenFolder((string Lost, string Reason) loss) =>
        FolderLock.Taken is { } taken && loss.Reason.Contains(taken.Message, StringComparison.Ordinal)
            ? (loss.Lost, PlayerLines.AnotherCopyRuns(taken.Folder))
            : loss;

    private static void ReportCrash(LogEntry entry)
    {
        if (entry is { Level: LogLevel.Error, StackTrace.Length: > 0 })
        {
            Device.Analytics.ReportCrash(entry.Message, entry.StackTrace);
        }
    }

    /// <summary>
    /// The start's time is read from the system's record of the process, and a limit on open files can withhold both the record
    /// and the code that reads it; neither is worth the game.
    /// </summary>
    private static void LogStartTime()
    {
        try
        {
            LogStartTimeFromRecord();
        }
        catch (IOException exception)
        {
            TellNoStartTime(exception);
        }
    }

    /// <summary>The benchmark reads this line; keep its form. Apart, so that code it can't load fails its caller's call.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogStartTimeFromRecord()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            EngineLog.Info($"{FirstFrameShown} {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after the process started");
        }
        catch (Win32Exception exception)
        {
            TellNoStartTime(exception);
        }
    }

    private static void TellNoStartTime(Exception exception) =>
        EngineLog.Warn($"{FirstFrameUntimed}: {exception.Message}");

    private static void RunFrames(EndingSignals signals, GameWindow window, Speaker? speaker, WindowInput input)
    {
        if (!signals.BeginFrames())
        {
            // A request to end gave up on the start a moment ago, and the process is ending on another thread.
            Thread.Sleep(Timeout.Infinite);
        }

        using var events = WindowEvents.Open();
        var background = new BackgroundPace(KernelClock.Now, Thread.Sleep);
        var frameTimer = Stopwatch.StartNew();
        var draws = true;
        // The boot screen goes out first; the pictures of models, and what a level's first frame needs, are made while it shows.
        window.Renderer.TakesSnapshots = false;
        while (!Application.IsQuitRequested)
        {
            var seconds = (float)frameTimer.Elapsed.TotalSeconds;
            frameTimer.Restart();
            FrameLoop.Step(seconds);
            if (draws)
            {
                window.Present();
            }

            input.Report();
            background.Framed(draws);
            speaker?.Hold(Application.IsPaused);
            if (draws && !window.Renderer.TakesSnapshots)
            {
                LogStartTime();
                window.Renderer.TakesSnapshots = true;
                window.Renderer.Prepare();
            }

            if (Application.IsPaused)
            {
                draws = background.Await(
                    longest =>
                    {
                        var wake = events.Wait(longest);
                        Raylib.PollInputEvents();
                        input.Report();
                        return wake;
                    },
                    static () => Application.IsPaused && !Application.IsQuitRequested) == Frame.Drawn;
                continue;
            }

            draws = true;
            var frame = TimeSpan.FromSeconds(1.0 / Time.TargetFrameRate);
            while (frameTimer.Elapsed + PollInterval < frame)
            {
                Thread.Sleep(PollInterval);
                Raylib.PollInputEvents();
                input.Report();
            }
        }
    }
}
