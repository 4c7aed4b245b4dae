/*
 * Forwards the game's banner calls to one replaceable lifecycle object, which decides what becomes
 * of each.
 */
namespace Orvik;

public static partial class AdsManager
{
    /// <summary>
    /// Made on the first read unless one was assigned before, so banner calls need no start-up
    /// step.
    /// </summary>
    public static BaseBannerLifecycle bannerLifecycle { get => field ??= new SmallBannerAdLifecycle(null); internal set; }

    public static bool GetBannerVisible() => bannerLifecycle.IsVisible();

    public static void ShowSmallBanner() => bannerLifecycle.Show();

    public static void HideSmallBanner() => bannerLifecycle.Hide();

    public static void SetBannerPosition(AdPosition position) => bannerLifecycle.SetPositionInternal(position);

    /// <summary>Drops whatever was forced, and applies the scene's own rule.</summary>
    public static void RefreshSmallBannerForCurrentScene() => bannerLifecycle.RefreshForCurrentScene();
}
