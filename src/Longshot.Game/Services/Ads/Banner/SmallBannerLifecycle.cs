/*
 * Bars the banner from one scene and installs itself through a startup hook.
 */
namespace Orvik.ADS;

/// <summary>The game's banner rules.</summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    private readonly HashSet<string> not_allowed_scenes = ["RateMeScene"];

    [StartHook(StartPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        // The constructor registers the object with the fade service, so the reference can be
        // dropped.
        _ = new SmallBannerLifecycle();
    }

    protected override bool IsVisibleOnScene(string sceneName) =>
        !not_allowed_scenes.Contains(sceneName) && base.IsVisibleOnScene(sceneName);
}
