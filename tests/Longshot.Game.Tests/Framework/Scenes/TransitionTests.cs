/*
 * Follows a scene change from request to uncovered screen, with the things that can hold,
 * redirect, stop or break it. Most tests request a switch through SceneLoaderBase, let the host
 * run, and compare the active scene, the cover's darkness and the order of callbacks in Heard.
 * Reach wraps the common path of requesting, waiting and reading the scene. The last test drives
 * ServiceFade directly, without a scene change.
 */
namespace Longshot.Tests.Framework;

public sealed class TransitionTests : FrameworkTest
{
    /// <summary>
    /// An inactive or absent fade counts as 0, so a leftover alpha on a hidden cover isn't taken
    /// for darkness.
    /// </summary>
    private static float Darkness =>
        ServiceFade.Instance is { GameObject.ActiveSelf: true } fade ? fade.GetComponent<CanvasGroup>()!.Alpha : 0f;

    [IsolatedFact]
    public void DarkensThenWaitsForTheAdvertisementAndTheLoadableThenLoadsAndUncovers()
    {
        EnableAds();
        List<float> progress = [];
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        SceneLoaderBase.OnScreenObscured += () => Heard.Add($"covered {Darkness}");
        AdsManager.OnInterstitialClosed += Hear("ad closed");
        SceneManager.ActiveSceneChanged += (_, scene) => Heard.Add($"{scene.Name} under {Darkness}");
        SceneLoaderBase.AddOffer(new AdOffer());
        new LoadableObject.LoadableEnumerator(Work(), "work").SetNecessaryFor(Away);

        var transition = SceneLoaderBase.SwitchToScene(Away);
        // A second request during a transition is refused with an error, and the caller gets the
        // running transition back, still bound for Away.
        Assert.Same(transition, SceneLoaderBase.SwitchToScene(Stall));
        Assert.Contains("There is still a transition", Assert.Single(TakeErrors()));
        Host.Run(0.25f);
        // After 0.25 s the cover is about half dark, so darkening takes about half a second.
        Assert.InRange(Darkness, 0.4f, 0.6f);
        FinishTransition();

        // The order is the point here: the advertisement opens under a fully dark screen, the
        // loadable has finished before the scene changes, and the change itself is still hidden.
        Assert.Equal(["covered 1", "ad closed", "worked", "Away under 1"], Heard);
        Assert.Equal((0.01f, 1f), (progress[0], progress[^1]));
        Assert.Equal(Home, SceneLoaderBase.GetPreviousSceneName());
        // Loading counts as finished while the cover is still nearly opaque; uncovering goes on
        // afterwards and needs the 0.6 s below.
        Assert.InRange(Darkness, 0.9f, 1f);
        Host.Run(0.6f);
        Assert.False(ServiceFade.Instance!.GameObject.ActiveSelf);

        // The one-second wait makes this loadable slow enough to show whether the transition waits
        // for it.
        IEnumerator Work()
        {
            yield return Wait.Seconds(1f);
            Heard.Add("worked");
        }
    }

    [IsolatedFact]
    public void HoldsForTheGateAndTheAnimationEvenAtTimeScaleZero()
    {
        Time.Scale = 0f;
        var transition = SceneLoaderBase.SwitchToScene(Away, 0f)!.AllowSceneActivation(false);
        Host.Run(1f);
        Assert.Equal(Home, SceneLoaderBase.GetCurrentSceneName());

        // Opening the gate after 1 s doesn't restart the wait for the animation: the two overlap,
        // as the total stays under 3.45 s.
        transition.AllowSceneActivation();
        FinishTransition();
        Assert.Equal(Away, SceneLoaderBase.GetCurrentSceneName());

        // The loading screen asks for 3.25 s to play its animation.
        Assert.InRange(Time.RealTime, 3.25, 3.45);
    }

    [IsolatedFact]
    public void ARedirectingOfferResumesTheTransitionAndThenRests()
    {
        var offer = new StallOffer();
        SceneLoaderBase.AddOffer(offer);
        Assert.Equal(Stall, Reach(() => SceneLoaderBase.SwitchToScene(Away)));
        // Completing the offer takes up the interrupted switch again and goes on to Away.
        Assert.Equal(Away, Reach(offer.OnComplete));
        // The detour isn't recorded: the previous scene is Home, not Stall.
        Assert.Equal(Home, SceneLoaderBase.GetPreviousSceneName());
        Assert.Equal(Home, Reach(() => SceneLoaderBase.SwitchToScene(Home)));
        // Until this interval has passed the offer rests; after it, the next switch from Home is
        // redirected again.
        Host.Run(SceneOfferBase.default_interval);
        Assert.Equal(Stall, Reach(() => SceneLoaderBase.SwitchToScene(Away)));
    }

    [IsolatedFact]
    public void AnUnknownTargetFallsBackToTheFirstSceneAndWithoutThatShowsAPanel()
    {
        SceneManager.Load(Away);
        Assert.Equal(Home, Reach(() => SceneLoaderBase.SwitchToScene("Nowhere")));
        TakeErrors();

        // With both the target and the first scene unknown there is nowhere to go, so the loader
        // stays in its loading state behind the panel.
        OrvikSettings.settings.first_scene_name = "Lost";
        SceneLoaderBase.SwitchToScene("Nowhere");
        Host.Run(2f);
        Assert.Contains("First scene Lost are not found.", TakeErrors()[^1]);
        Assert.True(WarningPanel.IsShown && SceneLoaderBase.IsLoadingLevel);
    }

    [IsolatedTheory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void StoppingWhileQueuedDarkeningOrUnderAnAdvertisementLoadsNothing(float afterSeconds)
    {
        EnableAds();
        SceneLoaderBase.AddOffer(new AdOffer());
        SceneLoaderBase.SwitchToScene(Away);
        // The three times stop the transition at different stages: 0 s before its first frame,
        // 0.25 s at half darkness, and 2 s with the advertisement up.
        Host.Run(afterSeconds);
        TransitionHandler.Stop();
        // The long run leaves time for anything still pending to fire, so a load that was only
        // delayed would show.
        Host.Run(8f);

        Assert.Equal((Home, 0f, false), (SceneLoaderBase.GetCurrentSceneName(), Darkness, SceneLoaderBase.IsLoadingLevel));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailingLoadableDoesNotHoldTheTransition(bool inBackground)
    {
        var loadable = new LoadableObject.LoadableEnumerator(Fail(), "failing");
        // Both ways of starting the loadable must let go of the transition once it has thrown.
        _ = inBackground ? loadable.LoadOnZeroScene() : loadable.LoadForNextScene();

        Assert.Equal(Away, Reach(() => SceneLoaderBase.SwitchToScene(Away)));
        Assert.Contains("Loadable IOException - torn", Assert.Single(TakeErrors()));

        static IEnumerator Fail()
        {
            // The yield puts the exception into a later step instead of the first one.
            yield return null;
            throw new IOException("torn");
        }
    }

    /// <summary>
    /// Makes the request, waits for the transition to end and returns the scene it ended in, which
    /// may differ from the one asked for.
    /// </summary>
    private string Reach(Action request)
    {
        request();
        FinishTransition();
        return SceneLoaderBase.GetCurrentSceneName();
    }

    /// <summary>
    /// Listing ISceneOffer again makes calls through the interface reach this TryShow even where a
    /// base class implements it. It opens an interstitial and reports that, so the transition waits
    /// for the close instead of going to Stall.
    /// </summary>
    private sealed class AdOffer : StallOffer, ISceneOffer
    {
        public override bool type => true;

        OfferReply ISceneOffer.TryShow(string current_scene, string target_scene)
        {
            AdsManager.ShowInterstitial();
            return OfferReply.ShowWithAds;
        }
    }

    [IsolatedFact]
    public void AFillAmountFadeGrowsAtMostAStepAFrameShowsTheLoadingScreenHoldsAndShrinksWithoutHolding()
    {
        ServiceFade.AddReceiver(new Receiver(Heard));
        Time.Scale = 0f;
        ServiceFade.FadeScreenFillAmount(1f, 1f, Hear("covered"), visible_loading_ui: true);
        var fade = ServiceFade.Instance!;
        var cover = fade.Transform.Children[0].GetComponent<Image>()!;
        // The first step is taken within the call itself, so the fill is 0.02 before any frame has
        // run.
        Assert.Equal((0.02f, false), (cover.FillAmount, fade.GetComponent<CanvasGroup>()!.Enabled));
        Host.Step(10);
        // Ten more steps of 0.02 on top of the first make about 0.22.
        Assert.InRange(cover.FillAmount, 0.21f, 0.23f);

        Assert.True(Host.RunUntil(() => cover.FillAmount == 1f));
        // Real time is used since the time scale is zero; the cover stays full for about half a
        // second before the callback comes.
        var filled = Time.RealTime;
        Host.Step();
        Assert.All(fade.Transform.Children, child => Assert.True(child.GameObject.ActiveSelf));
        Assert.True(Host.RunUntil(() => Heard.Contains("covered")));
        Assert.InRange(Time.RealTime - filled, 0.45, 0.55);

        ServiceFade.FadeScreenFillAmount(0f, 1f, Hear("uncovered"), visible_loading_ui: false);
        Assert.True(Host.RunUntil(() => Heard.Contains("uncovered")));
        // With nothing more to show, the fade switches its own object off.
        Assert.Equal((0f, false), (cover.FillAmount, fade.GameObject.ActiveSelf));
        // Receivers are told of darkening before the first callback, and of full visibility just
        // before the second.
        Assert.Equal(["dark", "covered", "visible", "uncovered"], Heard);
    }

    private sealed class Receiver(List<string> heard) : IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => heard.Add("dark");

        public void OnScreenBecameFullyVisible() => heard.Add("visible");
    }
}
