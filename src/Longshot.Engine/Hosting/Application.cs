using System.Reflection;

namespace Longshot.Engine;

/// <summary>The life of the process: start-up, pause and the end. The host drives it.</summary>
public static class Application
{
    private static readonly List<(string Lost, string Reason)> Losses = [];

    /// <summary>What a failure during play was told of, until it is kept again.</summary>
    private static readonly HashSet<string> ToldInPlay = [];

    public static bool IsPaused { get; private set; }

    /// <summary>The host ends the run after the frame in which this is set.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>True from the quit callbacks on.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>
    /// Why the end could not keep what it had to, such as a save that failed, in the game's words; null while nothing failed.
    /// The host tells the player and ends with a failure.
    /// </summary>
    public static string? EndFailure { get; private set; }

    /// <summary>
    /// Each thing that the end could not keep, in the player's words (such as <see cref="ProgressLost"/>), with the first reason
    /// told for it; the progress first, since it is what a player misses most. Empty while nothing failed.
    /// </summary>
    public static IReadOnlyList<(string Lost, string Reason)> EndLosses =>
        [.. Losses.OrderBy(loss => loss.Lost != ProgressLost)];

    /// <summary>
    /// The first error that the log told of while the game ended, other than a loss told through <see cref="ReportEndFailure"/>;
    /// null while there was none. An end that logs an error did not go well, and the host ends with a failure.
    /// </summary>
    public static string? EndError { get; private set; }

    /// <summary>Whether the end failed, by a loss or by an error.</summary>
    public static bool HasEndFailed => EndFailure is not null || EndError is not null;

    /// <summary>Whether a start hook refused the start: nothing of this run may then replace what the player has.</summary>
    public static bool IsStartRefused { get; private set; }

    /// <summary>What a save that fails loses.</summary>
    public const string ProgressLost = "The progress since the last save";

    /// <summary>
    /// Tells the player at once what a save during play could not keep, and why, in the game's words: set by a host that has
    /// a way to tell the player. Each thing is told once until it is kept again, so that a disk that fails at every pause is
    /// told of once.
    /// </summary>
    public static Action<string, string>? TellLossInPlay { get; set; }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Tells of something that the game could not keep, such as a save that failed, in the game's words.</summary>
    /// <remarks>
    /// From the quit callbacks on it is a loss of the end's: the host tells each thing lost once, with its first reason, as the
    /// program's last word, and the log keeps it as a warning. Before, the game goes on and may try again: a host that tells
    /// the player (<see cref="TellLossInPlay"/>) does so at once, and the log keeps it as a warning; without one, the log tells
    /// of it as an error.
    /// </remarks>
    /// <param name="lost">What the player loses by it, as the host's line names it.</param>
    public static void ReportEndFailure(string reason, string lost = ProgressLost)
    {
        if (IsQuitting)
        {
            EngineLog.Warn(reason);
            EndFailure ??= reason;
            if (!Losses.Exists(loss => loss.Lost == lost))
            {
                Losses.Add((lost, reason));
            }
        }
        else if (TellLossInPlay is { } tell)
        {
            // The host's own line tells the player; the log keeps each failure, and the game tries again.
            EngineLog.Warn(reason);
            bool first;
            lock (ToldInPlay)
            {
                first = ToldInPlay.Add(lost);
            }

            if (first)
            {
                tell(lost, reason);
            }
        }
        else
        {
            EngineLog.Error(reason);
        }
    }

    /// <summary>Tells that what <paramref name="lost"/> names was kept after all, so that its next failure is told again.</summary>
    public static void ReportKept(string lost = ProgressLost)
    {
        lock (ToldInPlay)
        {
            ToldInPlay.Remove(lost);
        }
    }

    /// <summary>Runs the game's start hooks around the loading of the scene with build index 0.</summary>
    /// <exception cref="StartRefusedException">A hook refused the start; nothing after it ran.</exception>
    public static void Start(Assembly game)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var hooks = (from type in game.GetTypes()
                     from method in type.GetMethods(statics)
                     let hook = method.GetCustomAttribute<StartHookAttribute>()
                     where hook is not null
                     orderby hook.Order, type.FullName
                     select (hook.Phase, Run: method.CreateDelegate<Action>())).ToLookup(hook => hook.Phase, hook => hook.Run);

        Run(StartPhase.Registration);
        Run(StartPhase.BeforeFirstScene);
        if (SceneManager.NameOf(0) is { } firstScene)
        {
            SceneManager.Load(firstScene);
        }

        Run(StartPhase.AfterFirstScene);

        void Run(StartPhase phase)
        {
            foreach (var hook in hooks[phase])
            {
                try
                {
                    hook();
                }
                catch (StartRefusedException)
                {
                    IsStartRefused = true;
                    throw;
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception);
                }
            }
        }
    }

    /// <summary>Tells every enabled component that the application went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Broadcast(Callback.Focus);
            Broadcast(Callback.Pause);
        }
    }

    /// <summary>Raises quit, then disables and destroys every object, then writes the preferences.</summary>
    /// <remarks>
    /// After a refused start it does none of that: the quit callbacks and the objects' ends write the player's files, and a
    /// refused start leaves them as it found them. The process ends right after, which lets go of everything all the same.
    /// </remarks>
    public static void Shutdown()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        if (IsStartRefused)
        {
            return;
        }

        EngineLog.Logged += NoteEndError;
        try
        {
            Broadcast(Callback.Quit);
            SceneManager.CloseAll();
            Device.Preferences.Save();
        }
        finally
        {
            EngineLog.Logged -= NoteEndError;
        }
    }

    private static void NoteEndError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            EndError ??= entry.Message;
        }
    }

    private static void Broadcast(Callback callback)
    {
        foreach (var component in SceneManager.FindAll<Component>().Where(component => component.IsActiveAndEnabled))
        {
            component.Call(callback);
        }
    }
}
