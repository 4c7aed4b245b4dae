namespace Orvik;

/// <summary>
/// The one pause of the process. A pause that the game asked for holds until the game lifts it, whatever the application does.
/// </summary>
public static class PauseManager
{
    private static SafeEvent<Action<bool>>? pauseEvent;
    private static bool pauseState;
    private static bool allowAppPause = true;

    public static event Action<bool> OnPause
    {
        add => pauseEvent += value;
        remove => pauseEvent -= value;
    }

    public static bool IsPaused => pauseState;

    [StartHook(StartPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    /// <summary>Resuming sets the time scale to 1, whatever it was before.</summary>
    public static void SetPause(bool pause)
    {
        if (pause == allowAppPause)
        {
            allowAppPause = !pause;
            OrvikDebug.SceneLoader.Log($"App pause {(pause ? "locked" : "unlocked")}");
        }

        ApplyPauseState(pause);
    }

    public static void TogglePause() => SetPause(!pauseState);

    private static void OnApplicationPause(bool appPause)
    {
        if (allowAppPause && !AdsInterop.isFullscreenAdVisible)
        {
            OrvikDebug.SceneLoader.Log($"App pause changed to {appPause} by Longshot event");
            ApplyPauseState(appPause);
        }
    }

    private static void ApplyPauseState(bool newState)
    {
        if (newState == pauseState)
        {
            return;
        }

        (pauseState, Time.Scale, AudioListener.Paused) = (newState, newState ? 0f : 1f, newState);
        if (newState)
        {
            CoroutineHandler.Start(UpdateTimeScale());
        }

        pauseEvent?.Invoke(newState);
    }

    /// <summary>A fixed step only comes when someone has raised the time scale, which is then put back.</summary>
    private static IEnumerator UpdateTimeScale()
    {
        while (pauseState)
        {
            Time.Scale = 0f;
            yield return Wait.FixedStep;
        }
    }
}
