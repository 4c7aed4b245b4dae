/*
 * Checks the tutorials that guide a player through the menu with pointing fingers: where a finger
 * stands, which buttons are blocked meanwhile and which progress is stored. Some tests start the
 * menu at a given number of completed levels and follow the tutorial that appears by itself.
 * Others add a tutorial component to the main window, fill in its fields and start it by hand.
 * StartMenu comes first in each, and PointedAt and Fingers then read the fingers off the window's
 * object tree.
 */
using Game.Tutorial;
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class MenuTutorialTests : MenuTest
{
    /// <summary>The names of what the fingers in the main window are on.</summary>
    private static IEnumerable<string> PointedAt =>
        Window.GetComponentsInChildren<TutorialFinger>().Select(finger => finger.Transform.Parent!.Parent!.Name);

    private static Button UpgradeButton => Window.GetScreen<MainWindowMarketScreen>()!.Market._upgradeSection._button.UpgradeButton;

    /// <summary>
    /// Reads the stored count, which is what lets the tutorial go on at a later visit.
    /// </summary>
    private static int UpgradeStepsDone => Device.Preferences.GetInt(UpgradeWeaponTutorial.CompleteUpgradeTutorialName);

    [IsolatedFact]
    public void TheMapTutorialLeadsThroughTheBossCardToPlayAndThenFreesTheMenu()
    {
        StartMenu(completed: 1);
        Assert.Equal([nameof(MapInfoButton)], PointedAt);
        // A null point means the hand finds no spot to tap, so everything but the info button has
        // to be blocked at this step.
        Assert.Null(Hand.PointOn(PlayButton));
        Assert.All(Window._menu.Buttons, button => Assert.Null(Hand.PointOn(button.MyButton)));

        Tap(Map.InfoButton.InfoButton);
        Assert.Empty(PointedAt);
        Tap(Card._closeButton);
        // Closing the card hands the finger over to the play controls, and the info button is now
        // blocked in its turn.
        Assert.Equal([nameof(MainMenuMapUI)], PointedAt);
        Assert.Null(Hand.PointOn(Map.InfoButton.InfoButton));

        Tap(PlayButton);
        Assert.True(LevelLauncher.AwaitStart(Host));
        // Both steps are stored by now, so the menu entered again shows no finger and its buttons
        // work.
        Assert.Equal(2, Device.Preferences.GetInt(MapWindowTutorial.CompletedStepsKey));
        ReenterMenu();
        Assert.Empty(PointedAt);
        GoTo(MainWindow.MarketScreen);
        Assert.Equal(MainWindow.MarketScreen, Window.GetActiveScreen());
    }

    [IsolatedFact]
    public void TheUpgradeTutorialWaitsForMoneyAndResumesAtTheNextVisit()
    {
        StartMenu(completed: 4);
        ReenterMenu();
        Assert.Single(PointedAt);
        // Opening the market completes the first step, but the finger for the second stays away
        // until there is money.
        GoTo(MainWindow.MarketScreen);
        Assert.Empty(PointedAt);
        Assert.Equal(1, UpgradeStepsDone);

        Save.Inventory.AddStockItemAmount(EnumStock.MONEY, 5000);
        ReenterMenu();
        GoTo(MainWindow.MarketScreen);
        Assert.Equal([UpgradeButton.Name], PointedAt);

        Tap(UpgradeButton);
        Assert.Empty(PointedAt);
        Assert.Equal(2, UpgradeStepsDone);
    }

    [IsolatedFact]
    public void ATargetCarriesOneFingerAndFingersSurviveAChangeOfScene()
    {
        StartMenu(completed: 2);
        // These transforms are taken once and used again after the scene has been entered anew, so
        // the buttons must outlive the change.
        var (fingers, play, info) = (UI.Show<TutorialWindow>(), PlayButton.Transform, Map.InfoButton.FingerTransform);
        fingers.SetTarget(play, EnumSide.UP);
        // A second call for the same target must not add a finger: three calls on two targets
        // leave two.
        fingers.SetTarget(play, EnumSide.DOWN);
        fingers.SetTarget(info, EnumSide.DOWN);
        Assert.Equal(2, PointedAt.Count());

        fingers.ClearTarget(play);
        // Clearing a target without a finger must do no harm. The finger on the info button is
        // untouched and survives the change of scene, so the new one on play makes two again.
        fingers.ClearTarget(play);
        Assert.Null(fingers.FingerTransform);
        ReenterMenu();
        fingers.SetTarget(play, EnumSide.UP);

        Assert.Equal(2, PointedAt.Count());
    }

    [IsolatedFact]
    public void TheSeasonTutorialLeadsToTheRewardsOnToTheQuestsAndBackToTheMap()
    {
        StartMenu(completed: 2);
        var (season, map) = (MenuButton(MainWindow.BattlePassScreen), MenuButton(MainWindow.MapScreen));
        var section = Window.GetScreen<MainWindowBattlePassScreen>()!.BattlePassSection;
        // The step isn't part of a running tutorial here, so the test wires its buttons and calls
        // StartState and EndState itself.
        var step = Window.GameObject.AddComponent<BattlePassMenuTutorial>();
        (step._battlePassButton, step._mapButton) = (season, map);
        var completions = 0;
        step.OnCompliteState += () => completions++;

        step.StartState();
        Assert.Equal(1, Fingers(season));
        Assert.Equal(180f, UI.GetOrCreate<TutorialWindow>().FingerTransform!.Rotation.EulerAngles.Z, 0.01f);
        Tap(season);
        Assert.Equal((0, false, true), (Fingers(season), season.Interactable, section._rewardsSection.GameObject.ActiveSelf));
        // The next finger is given 0.6 seconds to appear after the section opens.
        Host.Run(0.6f);
        Assert.Equal(1, Fingers(section.QuestButtonTransform));

        Tap(section.QuestButtonTransform);
        // The quest tap only moves the finger on to the map button; completion has to wait for the
        // tap there.
        Assert.Equal((0, 1, 0), (Fingers(section.QuestButtonTransform), Fingers(map), completions));
        Tap(map);
        step.EndState();
        Assert.Equal((1, 0, MainWindow.MapScreen), (completions, Fingers(map), Window.GetActiveScreen()));
    }

    [IsolatedFact]
    public void TheFixedSeasonFingersMoveFromTheSeasonButtonToTheQuestsAtItsTap()
    {
        StartMenu(completed: 2);
        var tutorial = Window.GameObject.AddComponent<BattlePassWindownTutorial>();
        (tutorial._fingerBattlePassButton, tutorial._fingerQuestButton) = (new GameObject("season finger"), new GameObject("quest finger"));
        // Both fingers start hidden, so one that is active later was switched on by the tutorial.
        tutorial._fingerBattlePassButton.SetActive(false);
        tutorial._fingerQuestButton.SetActive(false);
        tutorial._battlePassButton = MenuButton(MainWindow.BattlePassScreen);

        tutorial.StartTutorial();
        Assert.Equal((true, false), (tutorial._fingerBattlePassButton.ActiveSelf, tutorial._fingerQuestButton.ActiveSelf));
        GoTo(MainWindow.BattlePassScreen);
        Assert.Equal((false, true), (tutorial._fingerBattlePassButton.ActiveSelf, tutorial._fingerQuestButton.ActiveSelf));

        // The finger is put out by hand to show that the tutorial reacts to the first tap on the
        // season button only; a second visit must not light it again.
        tutorial._fingerQuestButton.SetActive(false);
        GoTo(MainWindow.MapScreen);
        GoTo(MainWindow.BattlePassScreen);
        Assert.False(tutorial._fingerQuestButton.ActiveSelf);
    }

    [IsolatedFact]
    public void AScriptedTutorialIsRememberedByNameAndKeepsItsFingerOnAButtonUntilTapped()
    {
        StartMenu(completed: 2);
        Window.GameObject.AddComponent<MenuTutorialRunner>();
        var fingers = UI.GetOrCreate<TutorialWindow>();
        // The runner has shown nothing at the moment it is added; the window comes up within the
        // next 1.2 seconds.
        Assert.False(fingers.IsVisible());
        Host.Run(1.2f);
        Assert.True(fingers.IsVisible());

        var play = new MenuTutorial("PLAY_BUTTON", MainWindow.MapScreen, new PlayButtonTutorial());
        Window.StartRoutine(play.Logic());
        // Three steps must suffice for the routine to finish and to store the tutorial under its
        // name.
        Host.Step(3);
        Assert.True(play.IsCompleted && Save.Tutorial.IsCompleted("PLAY_BUTTON"));

        var settings = Map._controls._settingsButton;
        fingers.SetTargetByInt(settings.Transform, EnumSide.UP);
        // The finger is moved off on purpose: one step later the waiting routine must have put it
        // back on the button.
        fingers.FingerTransform!.Position = Vector3.Zero;
        Window.StartRoutine(TutorialUtils.WAIT_TUTORIAL_BUTTON(settings));
        Host.Step();
        Assert.Equal(settings.Transform.Position, fingers.FingerTransform!.Position);
        Tap(settings);
        Host.Step();
        Assert.Null(fingers.FingerTransform);
    }

    [IsolatedFact]
    public void AButtonStepPointsAtItsButtonUntilTheTapThatCompletesIt()
    {
        StartMenu(completed: 2);
        var settings = Map._controls._settingsButton;
        var step = Window.GameObject.AddComponent<ClickOnButtonTutorialStep>();
        (step._button, step._fingerTransform) = (settings, settings.Transform);
        var completions = 0;
        step.OnCompliteState += () => completions++;

        step.StartState();
        Assert.Equal((1, 0), (Fingers(settings), completions));
        Tap(settings);
        step.EndState();
        // The first tap opened the settings window, which has to be closed before the button can
        // be tapped again. That second tap must not complete the step twice.
        Tap(UI.GetWindow<SettingsWindow>()!._closeButton);
        Tap(settings);
        Assert.Equal((0, 1), (Fingers(settings), completions));
    }

    /// <summary>
    /// Relies on the menu's buttons standing in the order of the screen numbers.
    /// </summary>
    private static Button MenuButton(int screen) => Window._menu.Buttons[screen].MyButton;

    /// <summary>How many fingers point at the element.</summary>
    private static int Fingers(Component element) =>
        element.GetComponentsInChildren<TutorialFinger>().Count(finger => finger.IsActiveAndEnabled);
}
