/*
 * Drives the static advertisement manager through its placeholder advertisements and records the
 * callbacks in the order they are heard. Each test sets up the manager or enables the formats,
 * makes its requests, then runs the host, since results arrive in later frames. The shared Heard
 * list therefore proves order as well as outcome.
 */
using Longshot.Tests.Framework;

namespace Longshot.Tests.Services;

public sealed class AdsManagerTests : FrameworkTest
{
    [IsolatedFact]
    public void WithNoFormatEnabledARewardIsPaidInTheNextFrameEvenBesideARefusedInterstitial()
    {
        AdsManager.CreateManager();
        AdsManager.ShowInterstitial();
        AdsManager.ShowRewardedAd(Hear("paid"), Hear("failed"));
        Assert.Equal((true, false), (AdsManager.IsAdReady(AdType.Rewarded), AdsManager.IsAdReady(AdType.Interstitial)));
        // Nothing may be heard inside the call itself; the reward comes with the step that
        // follows.
        Assert.Empty(Heard);
        Host.Step();
        Assert.Equal(["paid"], Heard);
    }

    [IsolatedTheory]
    [InlineData(false, "paid")]
    [InlineData(true, "failed")]
    public void ThePlaceholderClosesWhileTheGameIsPausedAndPaysOnlyIfWatched(bool closeEarly, string outcome)
    {
        EnableAds();
        PauseManager.SetPause(true);
        AdsManager.OnRewardedClosed += Hear("closed");
        AdsManager.ShowRewardedAd(Hear("paid"), Hear("failed"));
        Host.Step();
        if (closeEarly)
        {
            // Closes the placeholder by tapping the centre of the last button found in the scene.
            Host.Tap(SceneManager.FindAll<Button>()[^1].RectTransform.ScreenRect.Center);
        }

        // Six seconds let an untouched placeholder run out even though the game is paused. The
        // outcome must be heard before the closing event.
        Host.Run(6f);
        Assert.Equal([outcome, "closed"], Heard);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }

    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(600)]
    public void ARequestThatJoinsAnInterstitialFailsWhetherThatClosesOrFailsAndIsNeverPaid(int intervalSeconds)
    {
        EnableAds();
        Device.Ads.InterstitialIntervalSeconds = intervalSeconds;
        AdsManager.ShowInterstitial();
        AdsManager.ShowRewardedAd(Hear("stale"), Hear("failed"));
        Host.Run(6f);
        // The list must end as failed, then paid: this later request succeeds, and the one that
        // joined the interstitial is not paid after the fact.
        AdsManager.ShowRewardedAd(Hear("paid"));
        Host.Run(6f);
        Assert.Equal(["failed", "paid"], Heard);
    }

    [IsolatedFact]
    public void APlayerWhoMutedBeforeTheServiceStartedHearsNoAdvertisements()
    {
        // Muting comes before the manager awakes, so the service has to take over a saved state
        // and gets no change event to react to.
        AudioControllerBase.Mute(true, save_prefs: true);
        AdsManager.AwakeManager();
        Host.Run(5.1f);
        Assert.True(Device.Ads.Muted);
    }
}
