namespace Orvik;

/// <summary>The scene loader by <see cref="Scenes"/>.</summary>
public sealed class SceneLoader : SceneLoaderBase
{
    static SceneLoader() => SceneManager.ActiveSceneChanged += (from, to) => OnSceneLoaded?.Invoke(Parse(from), Parse(to));

    public delegate void OnSceneLoadedDelegate(Scenes from, Scenes to);

    /// <summary>Raised whenever another scene becomes the active one.</summary>
    public static event OnSceneLoadedDelegate? OnSceneLoaded;

    /// <inheritdoc cref="SceneLoaderBase.SwitchToScene(string, float)"/>
    public static TransitionHandler? SwitchToScene(Scenes target, float fadeDuration = -1f) =>
        SwitchToScene(target.ToString(), fadeDuration);

    [Obsolete(AlwaysSingle)]
    public static TransitionHandler? SwitchToScene(Scenes target, float fadeDuration, LoadMode mode) =>
        SwitchToScene(target.ToString(), fadeDuration, mode);

    [Obsolete(AlwaysSingle)]
    public static TransitionHandler? SwitchToScene(Scenes target, TransitionMethod method, float fadeDuration, LoadMode mode) =>
        SwitchToScene(target.ToString(), method, fadeDuration, mode);

    /// <param name="show_ads">Shows an interstitial while the screen is black, if one is ready.</param>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, bool show_ads, float duration = -1f) =>
        SimulateTransition(
            on_screen_obscured, show_ads && AdsManager.IsAdReady(AdType.Interstitial) ? AdsManager.ShowInterstitial : null, duration);

    [Obsolete("Use the banner members of AdsManager.")]
    public static void OverrideBannerSettings(bool? visible, AdPosition position)
    {
        AdsManager.SetBannerPosition(position);
        if (visible == true)
        {
            AdsManager.ShowSmallBanner();
        }
        else if (visible == false)
        {
            AdsManager.HideSmallBanner();
        }
    }

    /// <returns><see cref="Scenes.None"/> in a scene that the enumeration does not name.</returns>
    public static Scenes GetCurrentScene() => Parse(SceneManager.Active);

    private static Scenes Parse(Scene scene) => Utils.ToEnum<Scenes>(scene.Name);
}
