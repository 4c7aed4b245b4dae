using InterstitialRemotes;
using Longshot.Tests.Framework;
using Orvik.ADS;

namespace Longshot.Tests.Services;

public sealed class BannerTests : FrameworkTest
{
    private const string RatingScene = "RateMeScene";

    [IsolatedFact]
    public void WhatIsForcedOnTheBannerLastsOnlyUntilTheNextSceneWhoseOwnRuleThenHolds()
    {
        SceneManager.Register(RatingScene, 110, _ => { });
        EnableAds();
        AdsInterop.enabledAds = AdTypeFlags.Small;
        Host.Step();
        _ = new SmallBannerLifecycle();

        // Shown, forced off, back by the next scene's rule, off on the rating scene, forced on there, and on again after it.
        List<bool> seen = [];
        AdsManager.RefreshSmallBannerForCurrentScene();
        seen.Add(AdsManager.GetBannerVisible());
        AdsManager.HideSmallBanner();
        seen.Add(AdsManager.GetBannerVisible());
        Visit(Away);
        seen.Add(AdsManager.GetBannerVisible());

        Visit(RatingScene);
        seen.Add(AdsManager.GetBannerVisible());
        AdsManager.ShowSmallBanner();
        seen.Add(AdsManager.GetBannerVisible());
        Visit(Home);
        seen.Add(AdsManager.GetBannerVisible());
        Assert.Equal([true, false, true, false, true, true], seen);
    }

    [IsolatedTheory]
    [InlineData(2, 181f, 0, false)]
    [InlineData(3, 181f, 49, true)]
    [InlineData(3, 180f, 0, false)]
    [InlineData(3, 181f, 50, false)]
    [InlineData(50, 181f, 0, false)]
    public void ThePacingRecordRefusesAtEachOfItsStrictLimits(int level, float seconds, int shownToday, bool shows) =>
        Assert.Equal(shows, InterstitialSettings.Get().CanShow(level, seconds, shownToday));

    /// <summary>Returns once the new scene is fully visible.</summary>
    private void Visit(string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        FinishTransition();
        Host.Run(2f);
    }
}
