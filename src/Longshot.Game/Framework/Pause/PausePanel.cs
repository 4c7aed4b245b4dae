/*
 * Ties a dialogue to PauseManager in both directions. Pause changes arrive in OnPauseChanged and
 * show or hide the panel, while the back key, a blocker tap and disabling the panel change the
 * pause rather than the panel. ShowPannel also switches the screen's sleep timeout.
 */
namespace Orvik;

/// <summary>The dialogue that shows whenever the game is paused, and keeps the screen awake meanwhile.</summary>
public class PausePanel : DialoguePanel
{
    /// <summary>
    /// Read in OnEnable, so a change takes effect the next time the panel is enabled.
    /// </summary>
    internal bool show_on_esc = true;
    internal bool ignore_application_pause = true;

    private int? defaultSleepTimeout;

    public void IgnoreApplicationPause(bool ignore) => ignore_application_pause = ignore;

    public override void OnBlockerClick() => PauseManager.SetPause(false);

    public override void ShowPannel(bool show, bool use_tween = true)
    {
        base.ShowPannel(show, use_tween);
        // Taken once, before the first overwrite, so hiding can restore it. If the screen never
        // slept to begin with, nothing is changed.
        defaultSleepTimeout ??= Device.Display.SleepTimeout;
        if (defaultSleepTimeout != IDisplay.NeverSleep)
        {
            Device.Display.SleepTimeout = show ? IDisplay.NeverSleep : defaultSleepTimeout.Value;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event reports changes only, so a pause that began earlier has to be picked up here.
        OnPauseChanged(PauseManager.IsPaused);
        PauseManager.OnPause += OnPauseChanged;
        if (show_on_esc)
        {
            KeyListener.AddKey(Key.Escape, OnKey);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Unsubscribing comes before the pause is lifted below, so that this does not call
        // ShowPannel on a panel that is being disabled.
        PauseManager.OnPause -= OnPauseChanged;
        KeyListener.OnKeyPressed -= OnKey;
        // Otherwise the game would stay frozen with its pause dialogue gone.
        if (PauseManager.IsPaused)
        {
            PauseManager.SetPause(false);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !ignore_application_pause)
        {
            PauseManager.SetPause(true);
        }
    }

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
        {
            PauseManager.TogglePause();
        }
    }

    private void OnPauseChanged(bool pause)
    {
        // During a full-screen ad the panel neither opens nor closes.
        if (!AdsInterop.isFullscreenAdVisible)
        {
            ShowPannel(pause);
        }
    }
}
