/*
 * Covers the transitions that differ from a plain switch: one that passes through an empty scene,
 * and simulated ones that play the cover without replacing the current scene. Loaded lists the
 * names of the scenes in memory, which shows when each one comes and goes.
 */
namespace Longshot.Tests.Framework;

public sealed class TransitionVariantTests : FrameworkTest
{
    private static IEnumerable<string> Loaded => SceneManager.Loaded.Select(scene => scene.Name);

    [IsolatedFact]
    public void TheOldSceneIsGoneBeforeTheTargetLoads()
    {
        var transition = SceneLoaderBase.SwitchViaEmpty(Away)!.AllowSceneActivation(false);
        Host.Run(3f);
        // The closed gate holds the transition in the middle, where just the empty scene is loaded
        // and Home is already gone.
        Assert.Equal([SceneLoaderBase.none_scene], Loaded);

        transition.AllowSceneActivation();
        FinishTransition();
        Assert.Equal([Away], Loaded);
    }

    [IsolatedFact]
    public void ASimulatedTransitionWaitsForItsAdvertisementAndKeepsTheScene()
    {
        var home = SceneManager.Active;
        EnableAds();
        SceneLoader.SimulateTransition(Hear("changed"), show_ads: true);
        Host.Run(3f);
        // The advertisement is still open after 3 s, so the callback hasn't come yet.
        Assert.True(AdsInterop.isFullscreenAdVisible);
        Assert.Empty(Heard);

        FinishTransition();
        Assert.Equal(["changed"], Heard);
        Assert.Same(home, SceneManager.Active);
    }

    [IsolatedFact]
    public void AnOffersSceneIsShownOnTopUntilTheOfferCompletes()
    {
        var offer = new StallOffer();
        SceneLoaderBase.AddOffer(offer);
        Host.Run(SceneOfferBase.default_interval + 1f);
        SceneLoaderBase.SimulateTransition(Home, Hear("changed"));
        Host.Run(3f);
        // Home stays loaded beneath while the offer's scene is the active one.
        Assert.Equal([Home, Stall], Loaded);
        Assert.Equal(Stall, SceneManager.Active.Name);
        Assert.Empty(Heard);

        // Completing the offer removes its scene, and then the delayed callback runs once.
        offer.CompleteOffer();
        FinishTransition();
        Assert.Equal([Home], Loaded);
        Assert.Equal(["changed"], Heard);
    }
}
