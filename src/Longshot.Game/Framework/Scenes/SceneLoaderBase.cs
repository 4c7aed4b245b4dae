namespace Orvik.SceneManagement;

/// <summary>Changes scenes, one transition at a time, and keeps the offers and loadables that a transition deals with.</summary>
public partial class SceneLoaderBase
{
    /// <summary>A start-up scene of this name hands over to the first scene by itself.</summary>
    public const string zero_scene = "InitScene";
    public const string none_scene = "None";
    public const string transition_simulation = "Simulation-Scene";

    private const OrvikDebug Channel = OrvikDebug.SceneLoader;

    private static SafeEvent<Action>? screenObscured;
    private static string? suspended_scene;
    private static string previous_scene = none_scene;
    private static TransitionHandler? transition_handler;

    protected SceneLoaderBase()
    {
    }

    public static event Action OnScreenObscured
    {
        add => screenObscured += value;
        remove => screenObscured -= value;
    }

    /// <summary>From 0 to 1.</summary>
    public static event Action<float>? OnLoadProgressChange;

    /// <summary>True from the request of a transition until its fade back begins.</summary>
    public static bool IsLoadingLevel => transition_handler is not null;

    public static string first_scene => OrvikSettings.settings.first_scene_name;

    public static float transition_duration => OrvikSettings.settings.transition_duration;

    public static TransitionHandler? GetTransitionHandler() => transition_handler;

    public static string GetCurrentSceneName() => SceneManager.Active.Name;

    [Obsolete($"Use {nameof(GetCurrentSceneName)}.")]
    public static string GetStringCurrentScene() => GetCurrentSceneName();

    public static string GetTargetSceneName() => transition_handler?.target_scene ?? GetCurrentSceneName();

    /// <summary>The target as it was requested, while an offer's scene stands in for it.</summary>
    public static string? GetSuspendedSceneName() => suspended_scene;

    /// <summary>The last scene left that was not an offer's.</summary>
    public static string GetPreviousSceneName() => previous_scene;

    public static void SetTargetScene(string scene)
    {
        if (transition_handler is null)
        {
            Channel.Error("You can set the target scene only when switching the scene transition.");
            return;
        }

        transition_handler.target_scene = scene;
    }

    /// <summary>Ignores case. The scene that the game starts in also answers to "None".</summary>
    public static bool IsSceneActive(string scene) =>
        GetCurrentSceneName().Equals(scene, StringComparison.OrdinalIgnoreCase)
        || (SceneManager.Active.BuildIndex == 0 && none_scene.Equals(scene, StringComparison.OrdinalIgnoreCase));

    [Obsolete($"Always false. Use {nameof(IsSceneActive)}.")]
    public static bool IsSceneLoaded(string scene) => false;

    public static void ChangeLoadProgress(float progress)
    {
        try
        {
            OnLoadProgressChange?.Invoke(progress);
        }
        catch (Exception exception)
        {
            Channel.Exception(nameof(OnLoadProgressChange), exception);
        }
    }

    internal static void RaiseScreenObscured() => screenObscured?.Invoke();
}
