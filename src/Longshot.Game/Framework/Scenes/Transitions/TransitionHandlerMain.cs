namespace Orvik.SceneManagement;

/// <summary>The ordinary transition: the target replaces every loaded scene.</summary>
public sealed class TransitionHandlerMain(string scene, float duration, FadeType fadeType) : TransitionHandler(scene, duration, fadeType)
{
    private const float StartProgress = 0.01f;
    private const float ProgressLead = 0.05f;

    private SceneOperation? operation;

    public override TransitionHandler AllowSceneActivation(bool allow)
    {
        operation?.AllowActivation = allow;
        return base.AllowSceneActivation(allow);
    }

    protected override void PrepareTransition() => Darken(() =>
    {
        ScreenObscured();
        CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
    });

    protected override IEnumerator LoadAction()
    {
        if (visible_loading_ui)
        {
            ServiceFade.ShowLoadingUI();
        }

        SceneLoaderBase.ChangeLoadProgress(StartProgress);
        var startedAt = Time.RealTime;
        if (handle_loadables)
        {
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        if ((operation = LoadTarget()) is null)
        {
            yield break;
        }

        yield return RestOfAnimation(startedAt);
        while (!operation.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(MathF.Min(operation.Progress + ProgressLead, 1f));
            yield return null;
        }

        SceneLoaderBase.ChangeLoadProgress(1f);
        yield return Wait.Until(() => allow_done_transition && SceneLoaderBase.IsSceneActive(target_scene));
        Complete();
    }
}
