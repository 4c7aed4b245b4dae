namespace Orvik.SceneManagement;

public abstract partial class TransitionHandler
{
    private const byte loadStateAwake = 0;
    private const byte loadStateWaitOfPrepare = 1;
    private const byte loadStatePrepare = 2;

    private byte loadState = loadStateAwake;
    private bool _loadStarted;

    protected Routine? loadAction { get; set; }

    /// <summary>Steps that were already queued, or that wait for a fade or an advertisement, do nothing once this is set.</summary>
    protected bool IsStopped { get; private set; }

    /// <summary>Ends the running transition at once and uncovers the screen.</summary>
    public static void Stop()
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } running)
        {
            Channel.Log("Stop transition action");
            running.IsStopped = true;
            AdsInterop.OnFullscreenAdVisibilityChanged -= running.ContinueLoadAfterAdsOfferDone;
            running.loadAction.Kill();
            running.FadeOutDuration(0f).Complete();
        }
    }

    /// <summary>For the kinds of transition that stay registered while an offer's scene is shown.</summary>
    public virtual void CompleteOffer(ISceneOffer offer)
    {
    }

    /// <returns>False, with an error, for a transition that can't run.</returns>
    internal bool IsValid()
    {
        var problem = string.IsNullOrEmpty(target_scene) || target_scene == SceneLoaderBase.none_scene
            ? "Switch to Null scene is impossible!"
            : _loadStarted || IsStopped ? "The current transition is considered completed and cannot be reused."
            : null;
        if (problem is not null)
        {
            Channel.Error(problem);
        }

        return problem is null;
    }

    /// <summary>Registration queues <see cref="NextFrameInit"/> for the next frame.</summary>
    internal void WaitOfPrepare() => loadState = loadStateWaitOfPrepare;

    internal void NextFrameInit()
    {
        if (loadState != loadStateWaitOfPrepare)
        {
            Channel.Log("The call init the scene transition, was ignored since init already started.");
        }
        else if (!IsStopped)
        {
            loadState = loadStatePrepare;
            PrepareTransition();
        }
    }

    /// <summary>Darkens the screen, and sees to it that <see cref="ContinueLoad"/> follows.</summary>
    protected abstract void PrepareTransition();

    /// <summary>The loading routine, which ends by calling <see cref="Complete"/>.</summary>
    protected abstract IEnumerator LoadAction();

    protected virtual void Complete()
    {
        CanvasConstructor.CreateEventSystemIfNotExist();
        if (visible_loading_ui)
        {
            ServiceFade.HideLoadingUI();
        }

        Fade(0f, fade_out_duration, null);
        Channel.Log($"Complete {GetType().Name}: {target_scene}");
        SceneLoaderBase.CompleteTransition(this);
    }

    protected void Darken(Action covered) => Fade(1f, fade_in_duration, () => (IsStopped ? null : covered)?.Invoke());

    protected void Fade(float target, float seconds, Action? callback) => _ = fade_type == FadeType.Standard
        ? ServiceFade.FadeScreen(target, seconds, callback, fade_color)
        : ServiceFade.FadeScreenFillAmount(target, seconds, callback, visible_loading_ui);

    protected void ShowLoadingUI()
    {
        if (visible_loading_ui)
        {
            ServiceFade.ShowLoadingUI();
        }
    }

    protected void ScreenObscured()
    {
        if (allow_screen_obscured_event)
        {
            Channel.Log("Call Screen Obscured event");
            SceneLoaderBase.RaiseScreenObscured();
        }
    }

    /// <summary>Asks the offers, then goes on to loading: at once, or when the advertisement that one of them showed has closed.</summary>
    protected OfferReply CheckAllOffers(string current_scene)
    {
        var reply = IsStopped ? OfferReply.Skipped : SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds)
        {
            ContinueLoadAfterAd();
        }
        else
        {
            ContinueLoad();
        }

        return reply;
    }

    protected void ContinueLoadAfterAd() => AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;

    protected void ContinueLoad()
    {
        if (_loadStarted)
        {
            Channel.Log("The call to continue loading the scene, after processing the Scene Offers, "
                + "was ignored since the load already started.");
        }
        else if (!IsStopped)
        {
            Channel.Log("Start coroutine of Load scene resources");
            _loadStarted = true;
            loadAction = CoroutineHandler.Start(LoadAction());
        }
    }

    /// <summary>Starts loading the target or, failing that, the settings' first scene.</summary>
    /// <returns>Nothing when neither exists. The transition then stays registered, behind the no-connection panel.</returns>
    protected SceneOperation? LoadTarget()
    {
        Channel.Log($"Load target scene: {target_scene}");
        var load = SceneManager.LoadAsync(target_scene);
        if (load is null && target_scene != SceneLoaderBase.first_scene)
        {
            load = SceneManager.LoadAsync(target_scene = SceneLoaderBase.first_scene);
        }

        if (load is null)
        {
            Channel.Error($"First scene {target_scene} are not found.");
            WarningPanel.ShowNoConnection(layer_above_fade: true, isOrderedView: true);
        }

        load?.AllowActivation = allow_done_transition;
        return load;
    }

    /// <summary>What is left of <see cref="AnimationDuration"/>.</summary>
    protected IWait RestOfAnimation(double startedAt) => Wait.While(() => Time.RealTime < startedAt + animation_duration);

    private void ContinueLoadAfterAdsOfferDone(bool adVisible)
    {
        if (!adVisible)
        {
            AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
            Channel.Log("Continue transition after all offers done");
            ContinueLoad();
        }
    }
}
