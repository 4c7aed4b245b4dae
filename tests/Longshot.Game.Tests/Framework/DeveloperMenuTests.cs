/*
 * Works the hidden developer menu through its buttons: how it opens, what its advertisement
 * placeholders do, and how the overlay gathers errors and sets the speed of time. Developer taps,
 * types and finds labels on the running host, while the constructor starts the game in its menu
 * with two levels completed. The Block method at the end is an extension of that menu which a test
 * can make fail.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Framework;

public sealed class DeveloperMenuTests : GameTest
{
    /// <summary>
    /// Static because Block is. It must be set before the menu is opened, as the first test does.
    /// </summary>
    private static bool _blockFails;

    private readonly Developer _developer;

    public DeveloperMenuTests()
    {
        LevelLauncher.StartMenu(Host, completed: 2);
        _developer = new Developer(Host);
    }

    [IsolatedFact]
    public void OnlyAQuickBurstAndTheWholeCodeOpenTheMenu()
    {
        Assert.Null(SceneManager.FindFirst<DebugPanelCanvas>(includeInactive: true));
        _developer.OpenSettings();
        // Five taps, eight seconds and five more: ten in all, but no burst long enough, so the
        // menu stays shut.
        _developer.TapHotSpot(5);
        Host.Run(8f);
        _developer.TapHotSpot(5);
        Assert.True(Navigator.IsInMenu);

        // The sixth quick tap brings up the code entry. The right code with one more character is
        // then refused.
        _developer.TapHotSpot(1);
        _developer.Enter(Developer.AccessCode + "0");
        Assert.False(HiddenInformation.isOpened);
        _developer.Press("Cancel");
        Assert.True(Host.RunUntil(() => Navigator.IsInMenu));

        _blockFails = true;
        _developer.OpenMenu();
        Assert.NotNull(Developer.Label("- - - ADS - - -"));
        // The extension that threw leaves no "Progress" object and one error, while the rest of
        // the menu still shows.
        Assert.Null(SceneManager.FindByName("Progress"));
        Assert.Contains("Hidden menu attach GUIBlock extension failed. Target: ", Assert.Single(TakeErrors()));
        Assert.DoesNotContain(Host.Log, entry => entry.Message.Contains(Developer.AccessCode));
    }

    [IsolatedFact]
    public void EveryPlaceholderShowsAndClosesAndPlayGoesOnWithoutThem()
    {
        _developer.OpenMenu();
        _developer.Press("Interstitial");
        Assert.NotNull(Developer.Label("Interstitial advertisement"));
        _developer.Press("Close (");
        Assert.Equal("Last Interstitial: Placeholder", Developer.Label("Last Interstitial")!.Value);

        _developer.Press("Rewarded");
        // Both ways out of a rewarded placeholder are tried: closing it early fails, and waiting
        // it out gives the reward.
        _developer.Press("Close without the reward");
        Assert.NotNull(Developer.Label("Reward failed"));
        _developer.Press("Rewarded");
        Assert.True(Host.RunUntil(() => Developer.Label("Reward received") is not null));

        _developer.Press("Banner");
        _developer.Press("Ad Right");
        _developer.Press("Ad Bot|Top");
        // Two presses move the banner, one to the right and one from bottom to top.
        Assert.Equal(AdPosition.TopRight, AdsManager.GetAdPos());
        Assert.NotNull(Developer.Label("Banner advertisement"));
        Assert.Equal(0, Device.Preferences.GetInt("typesadsavailable"));

        _developer.Press("Rate app");
        _developer.Press("Close");
        Assert.True(Host.RunUntil(() => Navigator.IsInMenu));
        Host.Run(2f);
        Assert.Null(Developer.Label("Banner advertisement"));
        Assert.True(new Navigator(Host).GoToLevel());
        // Placeholders must leave neither an enabled advertisement type nor a stopped clock
        // behind.
        Assert.Equal((AdTypeFlags.None, 1f), (AdsInterop.enabledAds, Time.Scale));
    }

    [IsolatedFact]
    public void TheOverlayCollectsErrorsAndSetsTheTimeScale()
    {
        _developer.OpenMenu();
        _developer.Press("Test Helper");
        EngineLog.Warn("harmless");
        EngineLog.Error("broken");
        // Takes the error from the test's own list; the overlay still counts it, and the warning
        // is not counted.
        TakeErrors();
        Host.Step(2);
        Host.Tap(CentreOf("Click to copy"));
        Host.Tap(CentreOf("ERRORS: 1"));
        Host.Step(2);
        Assert.Equal("-- broken\n\n", Device.Clipboard.Text);
        // No event system is current while the error list is open, and closing it by a tap on the
        // entry brings one back.
        Assert.Null(EventSystem.Current);

        Host.Tap(CentreOf("-- broken"));
        Host.Step(2);
        Assert.NotNull(EventSystem.Current);
        // The slider is found by its distance from the "Hide" label, so a change of the overlay's
        // layout can break this. Dragging to the screen's edge gives its upper end, 3.
        var slider = CentreOf("Hide") + new Vector2(200f, 0f);
        Host.Drag(slider, slider with { X = Screen.Width });
        Assert.Equal(3f, Time.Scale);

        static Vector2 CentreOf(string label) => Developer.Label(label)!.RectTransform.ScreenRect.Center;
    }

    /// <summary>
    /// The menu finds this by its attribute. It returns the height it was given, or throws when a
    /// test asks for a failure.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock)]
    internal static float Block(RectTransform parent, float height) => _blockFails ? throw new InvalidOperationException() : height;
}
