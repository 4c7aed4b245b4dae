/*
 * Loads a target scene behind the darkened screen and reports the progress. LoadAction runs the
 * loadables first, then the load through LoadTarget, and calls Complete only once the target is
 * active; derived classes supply the darkening and map the progress.
 */
namespace Orvik.SceneManagement;

/// <summary>A transition whose target replaces every loaded scene.</summary>
public abstract class SceneLoadingTransition(string scene, float duration, FadeType fadeType) : TransitionHandler(scene, duration, fadeType)
{
    private const float StartProgress = 0.01f;

    private SceneOperation? operation;

    public override TransitionHandler AllowSceneActivation(bool allow)
    {
        operation?.AllowActivation = allow;
        return base.AllowSceneActivation(allow);
    }

    /// <summary>The progress to report for that of the target's load.</summary>
    protected abstract float ProgressOf(float load);

    protected void AnnounceLoading()
    {
        ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(StartProgress);
    }

    protected override IEnumerator LoadAction()
    {
        var startedAt = Time.RealTime;
        if (handle_loadables)
        {
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        if ((operation = LoadTarget()) is null)
        {
            yield break;
        }

        // The clock started before the loadables, so their time counts: with a duration of 2
        // seconds and 1.5 spent, 0.5 is left.
        yield return RestOfAnimation(startedAt);
        while (!operation.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(MathF.Min(ProgressOf(operation.Progress), 1f));
            yield return null;
        }

        SceneLoaderBase.ChangeLoadProgress(1f);
        // LoadTarget may have replaced target_scene with the first scene, and the condition reads
        // the name as it is now.
        yield return Wait.Until(() => allow_done_transition && SceneLoaderBase.IsSceneActive(target_scene));
        Complete();
    }
}
