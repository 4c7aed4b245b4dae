/*
 * Tries out windows and views one at a time, either shown through UI or built by Place from a
 * small template written in the test. Place puts the view under the UI canvas and runs a frame,
 * after which the test calls the view's methods and reads its wired fields. Tests that tap
 * sound-making buttons go through the menu instead of StartServices. SkippableOffer supplies the
 * concrete reward section that one of them needs.
 */
using Longshot.Content.Pictures;
using Longshot.Content.Templates;
using Longshot.Playtest.Bot;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Tests.Ui;

/// <summary>Windows and views that the game carries for its levels and menus but does not place yet.</summary>
public sealed class UnplacedViewTests : StateTest
{
    [IsolatedFact]
    public void AChestShowsItsMessageAndEffectOnlyWhileOpen()
    {
        StartServices();
        // The sprites are kept so that the later checks can compare the icon with the very ones
        // given to the view.
        var (closed, opened) = (Icons.Get("lock"), Icons.Get("unlock"));
        var chest = Place(() => Widget<ChestView>(view => Column(
            Icon("lock").Into(out view._icon),
            Group().Into(out view._openVFX),
            Group(Body().Into(out view._message)))
            .Tap(_ => (view._closedIcon, view._openedIcon) = (closed, opened))));

        chest.SetOpenView("+250");
        Assert.Equal((true, opened, "+250"), (chest.IsOpen(), chest._icon.Sprite, chest._message.Value));
        Assert.True(chest._message.IsActiveAndEnabled && chest._openVFX.ActiveInHierarchy);

        chest.SetCloseView();
        Assert.Equal((false, closed), (chest.IsOpen(), chest._icon.Sprite));
        Assert.False(chest._message.IsActiveAndEnabled || chest._openVFX.ActiveInHierarchy);
    }

    [IsolatedFact]
    public void AFloatingTextRisesUnfoldsAndCallsBackAfterItsWait()
    {
        StartServices();
        var item = Place(() => Widget<FloatTextItem>(view =>
            WorldCanvas(200f, 100f, 0.01f, Body().Into(out view._text))));
        var calls = 0;

        item.SetText("+50");
        // The offset is added to the height: 2 + 0.5 puts the text at 2.5. Its horizontal scale
        // starts at zero, so it is folded until the animation opens it.
        item.SetPosition(new Vector3(1f, 2f, 3f), offset: 0.5f);
        item.DoAnimation(height: 40f, duration: 0.5f, wait: 0.3f, () => calls++);
        Assert.Equal((new Vector3(1f, 2.5f, 3f), 0f), (item.Transform.Position, item._text.Transform.LocalScale.X));

        // The unfolding lasts a second, longer than the rise, and the wait counts from its end.
        Host.Run(1.2f);
        Assert.Equal((0, new Vector2(0f, 40f)), (calls, item._text.RectTransform.AnchoredPosition));
        Host.Run(0.2f);
        Assert.Equal((1, "+50"), (calls, item._text.Value));
        Assert.Equal(1f, item._text.Transform.LocalScale.X, 0.01f);
    }

    [IsolatedFact]
    public void TheLoadingWindowFadesInWaitsAtEightTenthsAndClosesAfterItsBarIsFull()
    {
        StartServices();
        var window = UI.Show<LoadLevelWindow>();
        Host.Run(0.5f);
        Assert.Equal(1f, window._group.Alpha, 0.01f);
        Assert.InRange(window._loaderView.Amount, 0.3f, 0.4f);
        Host.Run(5f);
        // Without a call to CloseAnim the bar stops at 0.8, however long the window stays open.
        Assert.Equal(0.8f, window._loaderView.Amount, 0.01f);

        window.CloseAnim();
        Host.Run(1.05f);
        // The full bar is still on screen for a moment; the window goes only during the following
        // 0.7 seconds.
        Assert.Equal((1f, true), (window._loaderView.Amount, window.IsVisible()));
        Host.Run(0.7f);
        Assert.False(UI.TryGetWindow<LoadLevelWindow>(out _));
    }

    [IsolatedFact]
    public void TheTouchWindowReportsEachPressAndReleaseOverTheWholeScreen()
    {
        StartServices();
        UI.HideVisibleStack();
        var (window, heard) = (UI.Show<ScreenTouchWindow>(), new List<string>());
        window.OnPointerDown += () => heard.Add("down");
        window.OnPointerUp += () => heard.Add("up");
        // A second window is opened before the presses, so the touches have to be reported with it
        // on screen too.
        UI.Show<SlowDownTimeWindow>();
        Host.Step();

        // One tap lands near a corner and one in the centre, and each must give its own down and
        // up.
        Host.Tap(new Vector2(Screen.Size.X * 0.1f, Screen.Size.Y * 0.9f));
        Host.Tap(Screen.Size / 2f);
        Assert.Equal(["down", "up", "down", "up"], heard);
    }

    [IsolatedFact]
    public void APanelTakesTheSafeAreaOnlyOnTheSidesItIsGiven()
    {
        StartServices();
        var (inner, outer) = (new Vector2(0.2f), new Vector2(0.8f));
        // Each pair is bottom first, then top, matching the assignment to the panel's two flags.
        // The panels start with anchors at 0.2 and 0.8, so a side that is not followed can be told
        // from one that is.
        var panels = new[] { (false, false), (true, false), (false, true), (true, true) }.Select(sides => Place(() =>
            Widget<SafeAreaCustom>(panel => Group().Tap(rect => (rect.AnchorMin, rect.AnchorMax) = (inner, outer))
                .Tap(_ => (panel._safeBottom, panel._safeTop) = sides)))).ToList();

        // The whole window is safe here, so a side that follows it reaches the window's edge.
        Assert.Equal(
            [(inner, outer), (Vector2.Zero, outer), (inner, Vector2.One), (Vector2.Zero, Vector2.One)],
            panels.Select(panel => (panel.Panel.AnchorMin, panel.Panel.AnchorMax)));
        // The safe area is recorded even by the panel that follows neither side.
        Assert.All(panels, panel => Assert.Equal(Screen.SafeArea, panel.LastSafeArea));
    }

    [IsolatedFact]
    public void ALanguageEntryNamesItsLanguageInTheCurrentOneWithThatLanguagesPicture()
    {
        StartServices();
        Terms.CurrentLanguage = "Russian";
        var entry = Place(() => Widget<LanguageItem>(item => Row(
            Icon().Into(out item.flagImage),
            Body().Tap(label => label.Value = "English").Into(out item.text))));

        // The English label becomes the entry's term, and its visible text is that term in
        // Russian.
        Assert.Equal(("English", "Английский"), (entry.term, entry.text.Value));
        Assert.Same(Icons.Get("globe"), entry.flagImage.Sprite);
    }

    [IsolatedFact]
    public void TheItemWindowTurnsASectionsAnswersIntoTakingOrRefusingTheItem()
    {
        // Through the menu, so that the button's sound is ready.
        LevelLauncher.StartMenu(Host, completed: 2);
        Host.Run(1.5f);
        UI.HideVisibleStack();
        var window = UI.Show<ItemRewardWindow>();
        List<RewardStatus> statuses = [];
        // The callback is set before any answer is sent, so the list holds every status in order.
        window.SetCallback(statuses.Add);
        Host.Run(1f);

        foreach (var result in new[] { EnumRewardResult.NEED_REWARD, EnumRewardResult.FAIL, EnumRewardResult.SKIP })
        {
            window.OnRewardSectionResult(result);
        }

        Host.Tap(window._nextButton.RectTransform.ScreenRect.Center);
        Host.Step();
        // Three answers and a tap on the button yield three statuses, so inputs and statuses do
        // not match one to one.
        Assert.Equal([RewardStatus.PlayerNeedsReward, RewardStatus.PlayerRefused, RewardStatus.PlayerNeedsReward], statuses);
    }

    [IsolatedFact]
    public void AnOfferWithASkipReportsEachAnswerAndCanHoldItsSkipBack()
    {
        // Through the menu, so that the buttons' sounds are ready.
        LevelLauncher.StartMenu(Host, completed: 2);
        Host.Run(1.5f);
        UI.HideVisibleStack();
        var section = Place(() => Widget<SkippableOffer>(offer => Column(
            WindowKit.Offer("Claim", arrowsWidth: 96f).Sized(480f, 144f).Into(out offer._offer),
            Widget<SkipButton>(_ => Group(SecondaryButton("Skip").Named("Button"))).Sized(480f, 144f).Into(out offer._skipButton))));
        List<EnumRewardResult> results = [];
        section.SetCallback(results.Add);
        // The tappable button is a named child of the skip widget, and its active state is what
        // the test watches.
        var skip = section._skipButton.GameObject.GetChild<Button>("Button");

        section.ShowSkipButtonAfterTime();
        // The skip is still hidden at 2.9 seconds and must be there to tap at 3.1.
        Host.Run(2.9f);
        Assert.False(skip.GameObject.ActiveSelf);
        Host.Run(0.2f);
        Host.Tap(skip.RectTransform.ScreenRect.Center);
        // Skipping does not shut the offer: a tap on it afterwards is still reported, as the
        // second result.
        Host.Tap(section._offer.RectTransform.ScreenRect.Center);
        Host.Step();
        Assert.Equal([EnumRewardResult.SKIP, EnumRewardResult.NEED_REWARD], results);

        section.Begin();
        // Begin leaves the skip showing and the offer hidden.
        Assert.Equal((false, true), (section._offer.GameObject.ActiveSelf, skip.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Builds the view as a template, instantiates it under the UI canvas and returns the component
    /// found on the new object's root. Tests should therefore read the returned view's fields and
    /// not objects caught while building. The frame that follows lets the view start up before it
    /// is used.
    /// </summary>
    private T Place<T>(Func<T> build) where T : Component
    {
        var shown = Templates.Build(() => build().GameObject).Instantiate(UI.Canvas.Transform).GetComponent<T>()!;
        Host.Step();
        return shown;
    }

    private sealed class SkippableOffer : BaseRewardSection
    {
        [Wired] internal RewardButton _offer = null!;

        public override RewardButton RewardButton => _offer;
    }
}
