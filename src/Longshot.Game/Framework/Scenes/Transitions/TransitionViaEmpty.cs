/*
 * Darkens the screen, puts an empty scene in place of the old one, and only then asks the offers.
 * Progress is split between the two stages: unloading fills 0 to 0.5, and loading goes on from
 * 0.6.
 */
namespace Orvik.SceneManagement;

/// <summary>Unloads the old scene before the offers are asked, so that an advertisement shows over an empty one.</summary>
public sealed class TransitionViaEmpty(string scene, FadeType fadeType) : SceneLoadingTransition(scene, -1f, fadeType)
{
    private const float ShareOfStage = 0.5f;
    private const float LoadStartProgress = 0.6f;

    protected override void PrepareTransition()
    {
        OrvikDebug.SceneLoader.Log("Prepare transition via empty");
        Darken(SceneFaded);
    }

    protected override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1f);
        return base.LoadAction();
    }

    /// <summary>
    /// A load of 0.5 shows as 0.6 + 0.5 * 0.5 = 0.85.
    /// </summary>
    protected override float ProgressOf(float load) => LoadStartProgress + load * ShareOfStage;

    private void SceneFaded()
    {
        ScreenObscured();
        AnnounceLoading();
        CoroutineHandler.Start(LoadEmptyScene(SceneManager.Active));
    }

    private IEnumerator LoadEmptyScene(Scene current_scene)
    {
        OrvikDebug.SceneLoader.Log("Load empty scene");
        SceneManager.CreateEmpty(SceneLoaderBase.none_scene);
        var unload = SceneManager.UnloadAsync(current_scene);
        // A null operation skips the wait, and the offers are asked at once.
        while (unload is { IsDone: false })
        {
            SceneLoaderBase.ChangeLoadProgress(unload.Progress * ShareOfStage);
            yield return null;
        }

        // With advertisements the cover turns clear over the empty scene; LoadAction makes it
        // opaque again.
        if (CheckAllOffers(current_scene.Name) == OfferReply.ShowWithAds)
        {
            ServiceFade.SetAlpha(0f);
        }
    }
}
