/*
 * Covers the defeat screen: its coin totals, the advertisement offer it makes and the ways out of
 * it. Two tests lose a real level through Lose, while the timed revive is tested on a window shown
 * directly, with its event counted by the test.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Ui;

public sealed class LoseWindowTests : LevelWindowTest
{
    [IsolatedFact]
    public void EachDefeatShowsItsOwnCoinsAndMakesOneOffer()
    {
        Start("forest/04");
        Session.AddEarnedCoins(120);
        Session.AddBonusCoins(30);
        var window = Lose();
        Assert.Equal(("120", "30", "150"), (window._rewardText.Value, window._bonusText.Value, window._earnedText.Value));
        Assert.False(window._menuButton.IsActiveAndEnabled);
        Assert.Equal((1, 0), (Reported("ad_offered").Count, Reported("ad_skipped").Count));

        Tap(() => window._restartButton);
        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.Single(Reported("ad_skipped"));

        Session.AddBonusCoins(25);
        // Session coins outlive the restart: 120 + 30 from the first defeat plus 25 now make 175.
        Assert.Equal("175", Lose()._earnedText.Value);
        Tap(() => window._defaultReviveReward._button);
        Assert.False(Level.IsEnded);
        // The second offer was watched, so the skipped count stays at the one left by the restart.
        Assert.Equal((2, 1, 1), (Reported("ad_offered").Count, Reported("ad_watched").Count, Reported("ad_skipped").Count));
    }

    [IsolatedFact]
    public void TheRemoteChoiceOffersASkipInPlaceOfTheRevive()
    {
        Start(remoteConfig: """{"SkipOrRevive": {"SkipOrRevive": 1}}""");
        var window = Lose();
        Assert.False(window._defaultReviveReward.ButtonIsVisible);
        Assert.True(window._menuButton.IsActiveAndEnabled);
        Tap(() => window._skipLevelReward._button);
        Assert.Equal(6u, Save.Progress.LevelId);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTimedReviveIsTakenOnceOrRunsOut(bool taken)
    {
        Start();
        var (window, revives) = (UI.Show<LoseWindow>(), 0);
        window.OnRevivePlayer += () => revives++;
        window.ShowAppear(isDefaultLevelsMode: false, canRevive: true);
        // Two seconds in, the countdown reads 4, so four more seconds are enough for it to run
        // out.
        Host.Run(2f);
        Assert.Equal("4", window._timerReviveSection._timerText.Value);
        if (taken)
        {
            Tap(() => window._timerReviveSection._rewardButton._button);
        }

        Host.Run(4f);
        // Restart can be reached only if the offer lapsed; a taken revive raises the event once
        // and leaves no restart button to press.
        Assert.Equal((taken ? 1 : 0, !taken), (revives, Hand.PointOn(window._restartButton).HasValue));
    }
}
