using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class OperationsScreenTests : MenuTest
{
    [IsolatedFact]
    public void OperationsUnlockInOrderWithTheLevelToBePlayedNextAndStart()
    {
        StartMenu(completed: 33);
        GoTo(MainWindow.OperationsScreen);
        Assert.Equal(MainWindow.MapScreen, Window.GetActiveScreen());

        Save.Progress.IncreaseLevel();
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
}
