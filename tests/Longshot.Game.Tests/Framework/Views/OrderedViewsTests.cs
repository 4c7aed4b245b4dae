/*
 * Checks which views are visible when several compete, and how controls placed in a scene react to
 * taps, pauses and removal. View is a probe that remembers the last visibility it was told, and
 * TurningDisplay is a screen whose orientation the test sets by hand. The second test runs many
 * controls in one scene and compares their callbacks in Heard at the end, so the order of its
 * steps matters.
 */
namespace Longshot.Tests.Framework;

public sealed class OrderedViewsTests : FrameworkTest
{
    [IsolatedFact]
    public void OnlyTheTopOrderShowsAndNothingUnderAnAdvertisement()
    {
        var views = "abcd".Select(name => new GameObject($"{name}").AddComponent<View>()).ToArray();
        views[0].AddView(5);
        views[1].AddView(5);
        // Order 3 is below the 5 that a and b share, so c is told at once that it's hidden, while
        // a and b show together.
        views[2].AddView(3);
        Assert.False(views[2].Visible);
        Assert.Equal("ab", Shown());
        // Without an order the view goes on top of those present.
        views[3].AddView();
        Assert.Equal("d", Shown());

        AdsInterop.isFullscreenAdVisible = true;
        Assert.Equal("", Shown());
        // Destroying the top view without removing it first must free its place, so a and b return
        // once the advertisement is gone.
        views[3].DestroyNow();
        AdsInterop.isFullscreenAdVisible = false;
        Assert.Equal("ab", Shown());

        // Adding c again without an order lifts it from 3 to the top, so a view's place can change
        // after it was first added.
        views[2].AddView();
        Assert.Equal("c", Shown());

        // Visible is null until a view is first told, so the comparison with true leaves such
        // views out.
        string Shown() => string.Concat(views.Where(view => view.Visible == true).Select(view => view.Name));
    }

    [IsolatedFact]
    public void PlacedControlsJoinTheViewsBlockPauseAndLeaveTheScene()
    {
        var root = Canvas.Create("Controls").Transform;
        var shown = new GameObject("Shown", root).Add(new OrderedGameObject { OnShown = Hear("shown"), OnHide = Hear("hidden") });
        // A view on top switches the placed object off, and removing the view brings it back:
        // shown, hidden, shown.
        var covering = new GameObject("Covering").AddComponent<View>();
        covering.AddView();
        Assert.False(shown.GameObject.ActiveSelf);
        covering.RemoveView();
        Assert.True(shown.GameObject.ActiveSelf);

        CanvasBlocker.OnCanvasLocked += locked => Heard.Add($"locked {locked}");
        CanvasBlocker.OnClick += Hear("blocked click");
        var blocker = Control("Blocker", new Vector2(100f, 300f));
        blocker.GameObject.AddComponent<CanvasBlocker>();
        Host.Tap(new Vector2(100f, 300f));
        // Switching the blocker off reports the unlocking, the last of the six entries compared
        // below.
        blocker.GameObject.SetActive(false);

        var pause = Control("Pause", new Vector2(300f, 300f));
        pause.GameObject.AddComponent<Button>().GameObject.Add(new PauseButton { pause = true });
        var toggle = Control("Toggle", new Vector2(500f, 300f));
        toggle.GameObject.AddComponent<Button>().GameObject.AddComponent<PauseToggleButton>();
        Host.Tap(new Vector2(300f, 300f));
        // This button sets the pause instead of toggling it, so a second tap leaves the game
        // paused. The toggle button then ends it.
        Host.Tap(new Vector2(300f, 300f));
        Assert.True(PauseManager.IsPaused);
        Host.Tap(new Vector2(500f, 300f));
        Assert.False(PauseManager.IsPaused);

        var leaving = new GameObject("Leaving").Add(new DestroyWithDelay { seconds = 0.5f });
        new GameObject("Update").AddComponent<UpdateAppButton>();
        Host.Run(1f);
        // The delay of 0.5 s is long over, yet the object is still there: the countdown begins
        // with OnStart, not when the component is added.
        Assert.True(leaving.Exists() && SceneManager.FindByName("Update") is null);
        leaving.OnStart();
        Host.Run(0.6f);
        Assert.False(leaving.Exists());

        // MainCity isn't among the scenes registered for these tests, so the button goes to its
        // safe target instead.
        Control("Go", new Vector2(700f, 300f)).GameObject.Add(new GoToSceneButton { safeTarget = Away, target = Orvik.Scenes.MainCity });
        Host.Tap(new Vector2(700f, 300f));
        FinishTransition();
        Assert.Equal(Away, SceneLoaderBase.GetCurrentSceneName());
        // Just the first six entries are compared, as later steps may add more.
        Assert.Equal(["shown", "hidden", "shown", "locked True", "blocked click", "locked False"], Heard[..6]);

        RectTransform Control(string name, Vector2 at)
        {
            // Each control is 100 by 100 around its point and 200 from its neighbours in the row,
            // so a tap hits one of them. The image gives the tap something to hit.
            var control = RectTransform.Create(name, root);
            (control.Position, control.SizeDelta) = (new Vector3(at, 0f), new Vector2(100f));
            control.GameObject.Add(new Image());
            return control;
        }
    }

    [IsolatedFact]
    public void TheOrientationIsWatchedOnlyOnAScreenThatTurnsAndOnlyWhileHeard()
    {
        var display = new TurningDisplay();
        Device.Display = display;
        var turned = Hear("turned");
        OrientationMonitor.OnOrientationChanged += turned;
        // With one allowed orientation the screen can't turn, so subscribing creates no monitor.
        Assert.Null(OrientationMonitor.Instance);

        display.AllowedOrientations = ScreenOrientations.Portrait | ScreenOrientations.LandscapeLeft;
        // Subscribing again, now that two orientations are allowed, starts the watch.
        OrientationMonitor.OnOrientationChanged += turned;
        Host.Step();
        display.Orientation = ScreenOrientations.LandscapeLeft;
        Host.Step(2);
        Assert.True(OrientationMonitor.IsLandscape());
        // The handler was handed over twice, yet one removal disables the monitor and the turn was
        // heard once.
        OrientationMonitor.OnOrientationChanged -= turned;
        Assert.False(OrientationMonitor.Instance!.Enabled);
        Assert.Equal(["turned"], Heard);
    }

    private sealed class TurningDisplay : IDisplay
    {
        public int SleepTimeout { get; set; }

        public ScreenOrientations Orientation { get; set; } = ScreenOrientations.Portrait;

        public ScreenOrientations AllowedOrientations { get; set; } = ScreenOrientations.Portrait;
    }

    /// <summary>
    /// Visible stays null until the first call, which tells a view that was never told from one
    /// that was hidden.
    /// </summary>
    private sealed class View : Component, IOrderedView
    {
        public bool? Visible { get; private set; }

        public void OnVisibilityChanged(bool visible) => Visible = visible;
    }
}
