/*
 * Checks pausing from three angles: the pause state itself, the quit prompt behind the back key,
 * and the pause panel. The constructor prepares PauseManager and the tweens first, since the tests
 * rely on both. PauseManager's state is shared by the application's own pause, the time scale,
 * sounds, tweens and the panel, so each test changes it by one route and reads the effect on the
 * others.
 */
using Orvik.Initialize;

namespace Longshot.Tests.Framework;

public sealed class PauseTests : FrameworkTest
{
    public PauseTests()
    {
        PauseManager.StaticAwake();
        TweenInit.InitDefault();
    }

    [IsolatedFact]
    public void TheGamesPauseOutlastsTheApplicationsAndHoldsTimeSoundAndTweens()
    {
        var sound = AudioController.PlaySound(new AudioClip(1f, () => []));
        var (running, held) = (Tween.DelayedCall(1f, Hear("running")), Tween.DelayedCall(1f, Hear("held")));
        held.Pause();
        Time.Scale = 0.3f;

        PauseManager.SetPause(true);
        Application.SetPaused(true);
        // The application's return must not lift the pause the game asked for.
        Application.SetPaused(false);
        // A scale written during the pause doesn't start time: it still reads 0 below. After the
        // pause it reads 1, not the 0.3 from before.
        Time.Scale = 1f;
        Host.Run(2f);
        Assert.Equal((true, 0f, true, false), (PauseManager.IsPaused, Time.Scale, sound.IsPlaying(), running.IsPlaying));

        PauseManager.SetPause(false);
        // Sound and calls last 1 s, so 1.1 s lets them end. The call paused by hand before the
        // game's pause stays paused, so resuming doesn't wake it.
        Host.Run(1.1f);
        Assert.Equal((1f, false), (Time.Scale, sound.IsPlaying()));
        Assert.Equal(["running"], Heard);
        Application.SetPaused(true);
        Assert.True(PauseManager.IsPaused);
    }

    [IsolatedFact]
    public void TheBackKeyAsksAndUnasksAndOnlyAcceptingQuits()
    {
        InitLocalization.Init();
        Terms.CurrentLanguage = "Russian";
        new GameObject("Quit").AddComponent<QuitMenu>();

        Assert.Equal("Выйти из игры?", Back()!.warning_text.Value);
        Assert.Null(Back());
        var panel = Back()!;
        // A tap on the panel's own text leaves it open, while one in the corner, outside it,
        // closes it without quitting.
        Host.Tap(panel.warning_text.RectTransform.ScreenRect.Center);
        Assert.True(WarningPanel.IsShown);
        Host.Tap(new Vector2(10f));
        Assert.False(WarningPanel.IsShown || Application.IsQuitRequested);
        Host.Run(1f);
        Host.Tap(Back()!.accept_button.RectTransform.ScreenRect.Center);
        Assert.True(Application.IsQuitRequested);

        // Presses the key and gives the panel a second to open or close; null means that the press
        // closed it.
        WarningPanel? Back()
        {
            Host.Press(Key.Escape);
            Host.Run(1f);
            return WarningPanel.Instance;
        }
    }

    [IsolatedFact]
    public void ThePausePanelFollowsThePauseKeepsTheScreenAwakeAndResumesWhenItGoes()
    {
        var root = Canvas.Create("Pause").Transform;
        var blocker = RectTransform.Create("Blocker", root).Stretch();
        blocker.GameObject.Add(new Image());
        var box = RectTransform.Create("Box", root);
        box.SizeDelta = new Vector2(100f);
        var panel = root.GameObject.Add(new PausePanel { pannel = box, blocker = blocker.GameObject });
        Host.Step();
        Assert.False(box.GameObject.ActiveSelf || blocker.GameObject.ActiveSelf);

        Host.Press(Key.Escape);
        Assert.True(PauseManager.IsPaused && panel.isVisible && box.GameObject.ActiveSelf);
        Assert.Equal(IDisplay.NeverSleep, Device.Display.SleepTimeout);
        // This tap lands while the box is still growing and is ignored. The same tap after 0.5 s,
        // with the box at full scale, resumes the game.
        Host.Tap(new Vector2(10f));
        Assert.True(PauseManager.IsPaused, "A tap during the scale-in counts.");

        Host.Run(0.5f);
        Assert.InRange(box.LocalScale.X, 0.999f, 1f);
        Host.Tap(new Vector2(10f));
        Host.Run(0.5f);
        Assert.False(PauseManager.IsPaused || box.GameObject.ActiveSelf);
        Assert.Equal(IDisplay.SystemSetting, Device.Display.SleepTimeout);

        PauseManager.SetPause(true);
        // Switching the panel's object off without closing it must also end the pause, or the game
        // would stay stopped with nothing on screen to resume it.
        root.GameObject.SetActive(false);
        Assert.False(PauseManager.IsPaused);
    }
}
