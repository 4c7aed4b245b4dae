using Game.Tutorial;
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class MenuTutorialTests : MenuTest
{
    /// <summary>The names of what the fingers in the main window are on.</summary>
    private static IEnumerable<string> PointedAt =>
        Window.GetComponentsInChildren<TutorialFinger>().Select(finger => finger.Transform.Parent!.Parent!.Name);

    private static Button UpgradeButton => Window.GetScreen<MainWindowMarketScreen>()!.Market._upgradeSection._button.UpgradeButton;

    private static int UpgradeStepsDone => Device.Preferences.GetInt(UpgradeWeaponTutorial.CompleteUpgradeTutorialName);

    [IsolatedFact]
    public void TheMapTutorialLeadsThroughTheBossCardToPlayAndThenFreesTheMenu()
    {
        StartMenu(completed: 1);
        Assert.Equal([nameof(MapInfoButton)], PointedAt);
        Assert.Null(Hand.PointOn(PlayButton));
        Assert.All(Window._menu.Buttons, button => Assert.Null(Hand.PointOn(button.MyButton)));

        Tap(Map.InfoButton.InfoButton);
        Assert.Empty(PointedAt);
        Tap(Card._closeButton);
        Assert.Equal([nameof(MainMenuMapUI)], PointedAt);
        Assert.Null(Hand.PointOn(Map.InfoButton.InfoButton));

        Tap(PlayButton);
        Assert.True(LevelLauncher.AwaitStart(Host));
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
        var (fingers, play, info) = (UI.Show<TutorialWindow>(), PlayButton.Transform, Map.InfoButton.FingerTransform);
        fingers.SetTarget(play, EnumSide.UP);
        fingers.SetTarget(play, EnumSide.DOWN);
        fingers.SetTarget(info, EnumSide.DOWN);
        Assert.Equal(2, PointedAt.Count());

        fingers.ClearTarget(play);
        fingers.ClearTarget(play);
        Assert.Null(fingers.FingerTransform);
        ReenterMenu();
        fingers.SetTarget(play, EnumSide.UP);

        Assert.Equal(2, PointedAt.Count());
    }
}
