using System.Runtime.InteropServices;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// The signals with which a session, a terminal or a user ends a program. Each asks the game to quit as closing the window
/// does, so that it saves first; a second one while it quits changes nothing. Stopping and continuing, and the rest, keep
/// their usual meaning.
/// </summary>
internal sealed class EndingSignals : IDisposable
{
    /// <summary>
    /// The end of a session or a kill; the terminal that started the game closing; its interrupt key; its quit key, which would
    /// otherwise end the game without a save for the sake of a memory dump that no player wants.
    /// </summary>
    private static readonly PosixSignal[] Ending = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT];

    /// <summary>
    /// Raised by a write past the file-size limit, and by default the end of the process. Caught, the write fails as on a
    /// full disk, which every writer already survives.
    /// </summary>
    private const PosixSignal FileTooLarge = (PosixSignal)25;

    private readonly List<PosixSignalRegistration> _registrations;

    private EndingSignals()
    {
        _registrations = [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, QuitInstead))];
        if (!OperatingSystem.IsWindows())
        {
            _registrations.Add(PosixSignalRegistration.Create(FileTooLarge, static context => context.Cancel = true));
        }
    }

    public static EndingSignals Listen() => new();

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());

    private static void QuitInstead(PosixSignalContext context)
    {
        context.Cancel = true;
        EngineLog.Info($"{context.Signal} asks the game to end");
        MainThread.Post(Application.Quit);
    }
}
