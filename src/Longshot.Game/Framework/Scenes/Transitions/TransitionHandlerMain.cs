/*
 * Darkens the screen, then reports it obscured and asks the offers under the name of the scene
 * that is still current, before loading begins.
 */
namespace Orvik.SceneManagement;

/// <summary>The ordinary transition: the old scene stays until the target is ready.</summary>
public sealed class TransitionHandlerMain(string scene, float duration, FadeType fadeType)
    : SceneLoadingTransition(scene, duration, fadeType)
{
    private const float ProgressLead = 0.05f;

    protected override void PrepareTransition() => Darken(() =>
    {
        ScreenObscured();
        CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
    });

    protected override IEnumerator LoadAction()
    {
        // Runs as soon as the routine is requested, not at its first step, since this method has
        // no yield.
        AnnounceLoading();
        return base.LoadAction();
    }

    protected override float ProgressOf(float load) => load + ProgressLead;
}
