namespace Orvik.SceneManagement;

/// <summary>
/// One change of scene: darken, ask the offers, load, fade back. Whoever asks for it may adjust it with the chained settings before
/// the next frame, and its durations and activation gate also later.
/// </summary>
public abstract partial class TransitionHandler
{
    private const OrvikDebug Channel = OrvikDebug.SceneLoader;

    /// <param name="duration">Of each fade; negative for the settings' duration.</param>
    protected TransitionHandler(string scene, float duration, FadeType fadeType)
    {
        (target_scene, fade_type) = (scene, fadeType);
        FadeInDuration(duration).FadeOutDuration(duration);
    }

    /// <summary>An offer may change this.</summary>
    protected internal string target_scene { get; set; }

    protected FadeType fade_type { get; }

    protected float fade_in_duration { get; private set; }

    protected internal float fade_out_duration { get; private set; }

    protected float animation_duration { get; private set; }

    protected Color fade_color { get; private set; } = Color.Clear;

    protected bool visible_loading_ui { get; private set; } = true;

    protected bool handle_loadables { get; private set; } = true;

    protected bool allow_screen_obscured_event { get; private set; } = true;

    protected bool allow_done_transition { get; private set; } = true;

    public TransitionHandler VisibleLoading(bool visible)
    {
        visible_loading_ui = visible;
        return this;
    }

    /// <summary><see cref="Color.Clear"/> stands for the cover's own colour.</summary>
    public TransitionHandler FadeColor(Color color)
    {
        fade_color = color;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle)
    {
        handle_loadables = handle;
        return this;
    }

    public TransitionHandler FadeInDuration(float seconds)
    {
        fade_in_duration = OrDefault(seconds);
        return this;
    }

    public TransitionHandler FadeOutDuration(float seconds)
    {
        fade_out_duration = OrDefault(seconds);
        return this;
    }

    /// <summary>The least real time that loading takes, counted from its start.</summary>
    public TransitionHandler AnimationDuration(float seconds)
    {
        animation_duration = seconds;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        Channel.Log("Set Wait of allowance to complete transition");
        allow_screen_obscured_event = allow;
        return this;
    }

    /// <summary>While this is off, the transition waits with the screen covered.</summary>
    public virtual TransitionHandler AllowSceneActivation(bool allow)
    {
        Channel.Log($"Allow scene activation state changed to {allow}");
        allow_done_transition = allow;
        return this;
    }

    public TransitionHandler AllowSceneActivation() => AllowSceneActivation(true);

    public bool IsSceneActivationAllowed() => allow_done_transition;

    private static float OrDefault(float seconds) => seconds < 0f ? SceneLoaderBase.transition_duration : seconds;
}
