namespace Orvik.SceneManagement;

/// <summary>Darkens and restores the screen without a change of scene, and calls back as the fade back starts.</summary>
public abstract class SimulatedTransition : TransitionHandler
{
    private readonly Action? screen_changed;

    protected SimulatedTransition(string name, Action? screenChanged, float duration, FadeType fadeType) : base(name, duration, fadeType)
    {
        screen_changed = screenChanged;
        VisibleLoading(false).FadeColor(Color.Black);
    }

    protected override void PrepareTransition()
    {
        OrvikDebug.SceneLoader.Log("Prepare simulation transition without change scene");
        Darken(() =>
        {
            ScreenObscured();
            ScreenGotObscured();
        });
    }

    protected abstract void ScreenGotObscured();

    /// <summary>Runs the loadables, and waits until the screen may be uncovered.</summary>
    protected IEnumerator StayCovered(double startedAt)
    {
        if (handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        yield return RestOfAnimation(startedAt);
        yield return Wait.Until(() => allow_done_transition);
    }

    protected void CompleteAndCallBack()
    {
        Complete();
        OrvikDebug.SceneLoader.Log("Simulation call Screen Changed event");
        OrvikDebug.SceneLoader.Guard("On Screen Changed", screen_changed);
    }
}
