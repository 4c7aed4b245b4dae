/*
 * Starts transitions and holds the one that is running. The public forms build a handler and pass
 * it to ApplyTransition, which registers it and queues its preparation for the next frame; from
 * then on the handler drives itself, and CompleteTransition frees the place for the next. Handlers
 * call LoadResourcesAction to run the loadables. When GetFadeType picks the fade for a children
 * audience, it also stores the priority that the later offer check compares with.
 */
namespace Orvik.SceneManagement;

public partial class SceneLoaderBase
{
    protected const string AlwaysSingle = "A scene always replaces the current one. Use the form without a load mode.";

    [StartHook(StartPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        // Only the start-up scene hands over by itself; a start in another scene leaves that scene
        // in place. The switch waits for the end of the frame.
        if (GetCurrentSceneName() == zero_scene)
        {
            CoroutineHandler.Start(Wait.EndOfFrame, SwithToFirstScene);
        }
    }

    public static void SwithToFirstScene() => SwitchToScene(first_scene);

    /// <param name="fadeDuration">Negative for the settings' duration.</param>
    /// <returns>The running transition, which is an earlier one if that has not ended; nothing for an invalid target.</returns>
    public static TransitionHandler? SwitchToScene(string? target, float fadeDuration = -1f) =>
        ApplyTransition(new TransitionHandlerMain(target ?? "", fadeDuration, GetFadeType()));

    [Obsolete(AlwaysSingle)]
    public static TransitionHandler? SwitchToScene(string target, float fadeDuration, LoadMode mode) => SwitchToScene(target, fadeDuration);

    [Obsolete(AlwaysSingle)]
    public static TransitionHandler? SwitchToScene(string target, TransitionMethod method, float fadeDuration, LoadMode mode)
    {
        // Default stands for the method in the settings. Only None changes the result, as a fade
        // of 0 seconds; for another method fadeDuration goes on as given, and mode has no effect.
        var chosen = method == TransitionMethod.Default ? OrvikSettings.settings.transition_method : method;
        return SwitchToScene(target, chosen == TransitionMethod.None ? 0f : fadeDuration);
    }

    /// <inheritdoc cref="TransitionViaEmpty"/>
    public static TransitionHandler? SwitchViaEmpty(string target) => ApplyTransition(new TransitionViaEmpty(target, GetFadeType()));

    /// <inheritdoc cref="SimulationTransitionHandler"/>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, Action? show_ads = null, float duration = -1f) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, duration));

    /// <inheritdoc cref="SimulationTransitionOffersHandler"/>
    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, float duration = -1f) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, duration, GetFadeType()));

    /// <inheritdoc cref="SwitchToScene(string, float)" path="/returns"/>
    public static TransitionHandler? ApplyTransition(TransitionHandler transition)
    {
        if (IsLoadingLevel)
        {
            Channel.Error("There is still a transition to the scene, so the next transition is impossible!");
        }
        else if (transition.IsValid())
        {
            // NextFrameInit does nothing unless this state is set, so it comes before the
            // queueing. The handler is registered in the same call, so SetTargetScene can still
            // change its target before the preparation starts.
            transition.WaitOfPrepare();
            NextFrameCall.Add(transition.NextFrameInit);
            transition_handler = transition;
            Channel.Log($"Apply {transition.GetType().Name}: {transition.target_scene}");
        }

        return transition_handler;
    }

    /// <summary>For a children audience, a fade that leads to an advertisement looks different from the others.</summary>
    internal static FadeType GetFadeType() =>
        AdsInterop.isChildrenAudience && (priority = GetOfferToShow(GetCurrentSceneName(), null)) < 0
            ? FadeType.FillAmount : FadeType.Standard;

    internal static void CompleteTransition(TransitionHandler transition)
    {
        // A handler that is no longer the registered one can't clear another's place.
        if (transition_handler == transition)
        {
            transition_handler = null;
        }
    }

    /// <returns>The routine that runs the registered loadables, or nothing when none is waiting.</returns>
    internal static IEnumerator? LoadResourcesAction()
    {
        if (IsResourcesAreWaiting())
        {
            return new LoadResources(loaddable_list).Run();
        }

        Channel.Log("Not found waiting respurces for target scene");
        return null;
    }
}
