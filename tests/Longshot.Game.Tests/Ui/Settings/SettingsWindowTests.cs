/*
 * Tests the settings, rating and slider windows by pointer, each on top of a started level. Choose
 * handles both dropdowns: it opens the one carried by the given component and taps an entry by its
 * position.
 */
namespace Longshot.Tests.Ui;

public sealed class SettingsWindowTests : LevelWindowTest
{
    private void Choose<T>(int option) where T : Component
    {
        Tap(() => UI.GetWindow<SettingsWindow>()!.GetComponentInChildren<T>());
        // The toggles are searched for in the whole scene, so the zero-based option is right only
        // while the open list's entries come first.
        Tap(() => SceneManager.FindAll<Toggle>()[option]);
    }

    [IsolatedFact]
    public void LanguageAndQualityChangeOnlyByThePlayersChoice()
    {
        Start();
        var window = UI.Show<SettingsWindow>();
        Host.Run(0.5f);
        // A key of -1 means that no quality has been chosen; merely opening the window must not
        // store one.
        Assert.Equal(-1, Save.QualityKey);

        Choose<ChangeQuality>(3);
        Choose<ChangeLanguage>(1);
        Assert.Equal((3, 3), (Save.QualityKey, GameContext.Instance.QualityPresetController.CurrentPresetIdx));
        // Language is changed last, so the quality caption has to be translated again after it was
        // set.
        Assert.Equal(
            ["Русский", "Низкое"], window.GetComponentsInChildren<Dropdown>().Select(dropdown => dropdown.Caption.Value));
    }

    [IsolatedTheory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OnlyAGoodRatingEndsTheAsking(int stars, bool asked)
    {
        Start();
        Save.Progress.WasAskedToReview = false;
        var window = UI.Show<RateUsWindow>();
        Assert.False(window._rateButton.Interactable);
        // Stars count from one and the array from zero, so four stars tap index 3.
        Tap(() => window._stars._stars[stars - 1]);
        Tap(() => window._rateButton);
        Tap(() => window._endCloseButton);
        Assert.Equal((asked, false), (Save.Progress.WasAskedToReview, window.IsVisible()));
    }

    [IsolatedFact]
    public void TheSliderReportsEachStopOnceWhetherPressedOrDraggedTo()
    {
        Start();
        Host.Run(3f);
        UI.HideVisibleStack();
        var (window, chosen) = (UI.ShowWithData<SliderControlWindow, IReadOnlyList<uint>>([7, 8, 9]), new List<uint>());
        window.OnButtonClick += chosen.Add;
        Host.Step(3);
        var stops = window.GetComponentsInChildren<SliderItem>().ConvertAll(item => item.Transform.Position.XY);
        Host.Tap(stops[2]);
        Host.Run(0.3f);
        // The drag begins on the stop that was just tapped, so 9 must not be reported again;
        // passing 8 and ending on 7 add one report each.
        Host.Drag(stops[2], stops[0], frames: 30);
        Assert.Equal([9u, 8u, 7u], chosen);
    }
}
