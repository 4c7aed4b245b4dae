/*
 * Checks when the small banner is visible, how a collider is fitted over it, and the limits that
 * pace interstitials. The banner tests enable advertisements, restrict them to the small format,
 * step the host and create the lifecycle object before they refresh the banner for the scene.
 * Visibility is then read from the static manager after each forced change or scene switch. The
 * pacing test needs none of this and asks the settings record directly.
 */
using InterstitialRemotes;
using Longshot.Tests.Framework;
using Orvik.ADS;
using Orvik.ADS.Core;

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
        // The object is created for its effect alone: it ties the banner to scene changes, so no
        // reference is kept.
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

    [IsolatedFact]
    public void ABoxCoversTheShownBannerWithABorderAndShrinksToNothingWhenItHides()
    {
        EnableAds();
        AdsInterop.enabledAds = AdTypeFlags.Small;
        Host.Step();
        _ = new SmallBannerLifecycle();
        AdsManager.RefreshSmallBannerForCurrentScene();

        // Ten world units over the screen's height.
        var view = new GameObject("Main Camera").AddComponent<Camera>();
        (view.Orthographic, view.OrthographicSize) = (true, 5f);
        var holder = new GameObject("Banner cover");
        // The holder stays inactive until the box is attached, so the component first wakes with
        // its collider and the camera in place.
        holder.SetActive(false);
        var box = holder.AddComponent<BoxCollider>();
        holder.AddComponent<BannerPannelCollider>();
        holder.SetActive(true);

        // An orthographic size of 5 is half the view, so the screen's height is 10 units. On a
        // screen 1000 pixels high, a banner of 100 pixels is 1 unit high.
        var banner = AdsManager.GetBannerSizeInPX() * 10f / Screen.Height;
        var (width, height) = (banner.X, banner.Y);
        // The border is a tenth of the banner's height on each side: a banner 6 by 1 gives a box
        // of 6.2 by 1.2.
        AssertNear(new Vector2(width + (0.2f * height), 1.2f * height), box.Size.XY);
        AssertNear(new Vector2(0f, height / 2f), box.Center.XY);
        // The holder sits on the lower edge of the view, at -5, and the box centre is raised by
        // half the banner's height to cover it.
        AssertNear(new Vector2(0f, -5f), holder.Transform.Position.XY);
        AdsManager.HideSmallBanner();
        Assert.Equal(Vector2.Zero, box.Size.XY);
    }

    /// <summary>
    /// The second row passes and each other row breaks one limit: level 2 is too low and 50 too
    /// high, 180 seconds is not yet enough, and 50 shown in a day is already too many.
    /// </summary>
    [IsolatedTheory]
    [InlineData(2, 181f, 0, false)]
    [InlineData(3, 181f, 49, true)]
    [InlineData(3, 180f, 0, false)]
    [InlineData(3, 181f, 50, false)]
    [InlineData(50, 181f, 0, false)]
    public void ThePacingRecordRefusesAtEachOfItsStrictLimits(int level, float seconds, int shownToday, bool shows) =>
        Assert.Equal(shows, InterstitialSettings.Get().CanShow(level, seconds, shownToday));

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}.");

    /// <summary>Returns once the new scene is fully visible.</summary>
    private void Visit(string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        FinishTransition();
        Host.Run(2f);
    }
}
