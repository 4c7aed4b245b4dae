/*
 * Checks two remote settings that change what LevelController does between levels: whether the
 * next level starts in place or through a scene load, and when interstitials are shown. Each test
 * passes its setting as JSON to Start and then compares objects or counts from before and after.
 */
using Longshot.Playtest.Bot;
using Longshot.Tests.Ui;

namespace Longshot.Tests.Levels.Flow;

public sealed class LevelControllerTests : LevelWindowTest
{
    [IsolatedTheory]
    [InlineData(LoadLevelScreenType.Deactivate, true)]
    [InlineData(LoadLevelScreenType.Activate, false)]
    public void TheNextLevelInTheSameSceneStartsInPlaceOnlyWhenTheRemoteSwitchSaysSo(LoadLevelScreenType type, bool inPlace)
    {
        // With three dollar signs only triple braces insert a value, so the JSON's own braces stay
        // as they are. The setting is sent as the number of the enum value.
        Start("forest/03", $$$"""{"LoadLevelsScreen": {"LoadLevelScreenType": {{{(int)type}}}}}""");
        var (controller, scene) = (Controller, SceneManager.Active);
        var loads = 0;
        SceneManager.SceneLoaded += (_, _) => loads++;

        Tap(() => Win()._nextLevelButton);
        AwaitNextLevel();

        Assert.Equal(4, GameContext.Instance.CurrentConfLevel.levelNumber);
        // Started in place, the controller and scene are the same objects and nothing is loaded;
        // otherwise both are new after exactly one load.
        Assert.Equal((inPlace, inPlace, inPlace ? 0 : 1), (Controller == controller, SceneManager.Active == scene, loads));
    }

    /// <summary>
    /// The counts stand for the defeat, the victory, going on to the next level and leaving for the
    /// menu, in that order.
    /// </summary>
    [IsolatedTheory]
    [InlineData(InterWinScreenType.BetweenWinScreen, new[] { 1, 1, 0, 1 })]
    [InlineData(InterWinScreenType.AfterWinScreen, new[] { 0, 0, 1, 1 })]
    public void InterstitialsComeBeforeTheEndWindowsOrWhenThePlayerGoesOn(InterWinScreenType moment, int[] asked)
    {
        Start("forest/05", $$$"""
            {"InterWinScreen": {"InterWinScreenType": {{{(int)moment}}}}, "InterStartLevel": {"InterStartLevel": 0}}
            """);
        if (AdsManager.current is null)
        {
            AdsManager.CreateManager();
        }

        (AdsInterop.enabledAds, Device.Ads.InterstitialIntervalSeconds) = (AdTypeFlags.Everything, 0);
        var shown = 0;
        AdsManager.OnInterstitialShown += () => shown++;
        // The old value is read before the assignment: with before at 1 and shown at 2 it gives -1
        // + 2 = 1 and leaves before at 2.
        int AskedSince(ref int before) => -before + (before = shown);
        var seen = 0;

        Lose();
        var afterDefeat = AskedSince(ref seen);
        Host.Run(6f);
        Controller.ReloadLevel();
        Assert.True(LevelLauncher.AwaitStart(Host));
        Win();
        // This also covers the reload after the defeat, so an interstitial shown on a restart
        // would be counted here.
        var afterVictory = AskedSince(ref seen);
        Host.Run(6f);
        Controller.LoadNextLevelAfterWin();
        var onNext = AskedSince(ref seen);
        Host.Run(6f);
        AwaitNextLevel();
        Controller.SwitchToMenuWithPausePanel(MainWindow.MapScreen);
        var onExit = AskedSince(ref seen);

        Assert.Equal(asked, new[] { afterDefeat, afterVictory, onNext, onExit });
    }
}
