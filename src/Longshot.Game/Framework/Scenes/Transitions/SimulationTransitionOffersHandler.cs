/*
 * Runs a simulated transition whose offers can put a scene of their own over the current one. With
 * no such scene it goes straight on to LoadAction or waits for an advertisement to close.
 * Otherwise LoadOfferScene uncovers the offer's scene, and CompleteOffer later darkens the screen
 * again and starts LoadAction, which unloads that scene.
 */
namespace Orvik.SceneManagement;

/// <summary>A simulated transition that asks the offers. It stays registered while an offer's scene is shown on top.</summary>
public sealed class SimulationTransitionOffersHandler(string name, Action? screenChanged, float duration, FadeType fadeType)
    : SimulatedTransition(name, screenChanged, duration, fadeType)
{
    private string transition_name = "";

    public override void CompleteOffer(ISceneOffer offer)
    {
        OrvikDebug.SceneLoader.Log("Complete offer");
        Darken(ContinueLoad);
    }

    protected override void ScreenGotObscured()
    {
        // Kept before the offers are asked, since one of them may change target_scene; LoadAction
        // puts it back.
        transition_name = target_scene;
        var reply = SceneLoaderBase.CheckAllOffers(transition_name, SceneLoaderBase.transition_simulation);
        if (reply == OfferReply.ShowWithAds)
        {
            ContinueLoadAfterAd();
        }
        else if (reply == OfferReply.Skipped || !TryShowOfferScene())
        {
            ContinueLoad();
        }
    }

    protected override IEnumerator LoadAction()
    {
        var startedAt = Time.RealTime;
        if (target_scene != transition_name && SceneManager.FindLoaded(target_scene) is { } offerScene)
        {
            yield return SceneManager.UnloadAsync(offerScene);
        }

        target_scene = transition_name;
        yield return StayCovered(startedAt);
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
        CompleteAndCallBack();
    }

    private bool TryShowOfferScene()
    {
        ShowLoadingUI();
        OrvikDebug.SceneLoader.Log($"Load Offer scene: {target_scene}");
        if (SceneManager.LoadAsync(target_scene, LoadMode.Additive) is not { } load)
        {
            return false;
        }

        // Started directly and not through ContinueLoad, which starts a load only once and is
        // still needed by CompleteOffer.
        loadAction = CoroutineHandler.Start(LoadOfferScene(load));
        return true;
    }

    private IEnumerator LoadOfferScene(SceneOperation load)
    {
        yield return RestOfAnimation(Time.RealTime);
        yield return load;
        var scene = SceneManager.FindLoaded(target_scene)!;
        scene.Roots.SelectMany(root => root.GetComponents<AudioListener>()).FirstOrDefault()?.Enabled = false;
        SceneManager.SetActive(scene);
        ServiceFade.HideLoadingUI();
        loadAction = null;
        // Only the fade is run, not Complete, so the transition stays registered and
        // ApplyTransition refuses another one meanwhile.
        Fade(0f, fade_out_duration, null);
        CanvasConstructor.CreateEventSystemIfNotExist();
    }
}
