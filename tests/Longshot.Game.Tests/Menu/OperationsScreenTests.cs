/*
 * Checks when the special operations open, how they start and where a won one leads. The tests set
 * the number of completed campaign levels, go to the operations screen by the pointer or call a
 * card's own handler, and then compare the level that was started. The longest path lets a bot
 * play an operation to its end and counts the waves in the analytics events.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class OperationsScreenTests : MenuTest
{
    [IsolatedFact]
    public void OperationsUnlockInOrderWithTheLevelToBePlayedNextAndStart()
    {
        // At 33 completed levels the tap on the menu button leaves the map on screen; the next
        // level, added below, opens the operations.
        StartMenu(completed: 33);
        GoTo(MainWindow.OperationsScreen);
        Assert.Equal(MainWindow.MapScreen, Window.GetActiveScreen());

        Save.Progress.IncreaseLevel();
        // The menu gets time to notice the new count by itself, as the test calls no refresh.
        Host.Run(1.5f);
        GoTo(MainWindow.OperationsScreen);

        var views = Window.GetComponentsInChildren<OperationView>();
        Assert.Equal(["Start", "Opens at mission: 50", "Opens at mission: 60"], views.Select(view => view._description.Value));
        Assert.Null(Hand.PointOn(views[1]._button));
        Assert.Contains("mission_screen_view", Events);

        Tap(views[0]._button);

        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.Equal(SpecialOperationType.Pistol,
            Assert.IsType<ConfSpecialOperationLevel>(GameContext.Instance.CurrentConfLevel).operationType);
    }

    [IsolatedFact]
    public void AnOperationsOwnStartTakesItsLevelWhateverTheLock()
    {
        StartMenu(completed: 0);
        // Inactive views are included because the operations screen isn't open.
        var sniper = Window.GetComponentsInChildren<OperationView>(includeInactive: true)
            .Single(view => view._confSpecialOperation.OperationType == SpecialOperationType.SniperRiffle);

        // Calling the handler directly goes past the pointer and thus past any block on the
        // button.
        sniper.PlayButtonClick();

        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.Same(sniper._confSpecialOperation.SpecialOperationLevel, GameContext.Instance.CurrentConfLevel);
    }

    /// <summary>
    /// The number is how many waves the operation has, counted at the end by its wave events.
    /// </summary>
    [IsolatedTheory]
    [InlineData(SpecialOperationType.Pistol, 11)]
    [InlineData(SpecialOperationType.SniperRiffle, 8)]
    [InlineData(SpecialOperationType.AssaultRiffle, 15)]
    public void AnOperationIsStartedFromItsCardWonWaveByWaveAndLeadsBackToTheMenu(SpecialOperationType type, int waves)
    {
        // With 59 levels completed the next one is 59 + 1 = 60, the mission at which the last card
        // opens.
        const int Completed = 59;
        var navigator = new Navigator(Host);
        LevelLauncher.StartMenu(Host, Completed);

        // The campaign's last level is the one that opens the last operation.
        Assert.True(navigator.GoToMenu() && navigator.OpenScreen(MainWindow.OperationsScreen), Navigator.Describe());
        var card = Window.GetComponentsInChildren<OperationView>()
            .Single(view => view._confSpecialOperation.SpecialOperationLevel.operationType == type);
        Assert.True(new Hand(Host).ScrollToAndTap(card._button));
        Assert.True(LevelLauncher.AwaitStart(Host), Navigator.Describe());

        Assert.Equal(Outcome.Won, new Marksman(Host).Play());

        Assert.True(navigator.GoToMenu() && Navigator.IsInMenu, Navigator.Describe());
        Assert.Equal(waves, Events.Count(name => name == "mission_wave_complete"));
        // Winning an operation must not move the campaign on.
        Assert.Equal(Completed, (int)Save.Progress.CompletedLevels);
    }
}
