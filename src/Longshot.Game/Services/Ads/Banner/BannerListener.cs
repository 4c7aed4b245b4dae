namespace Orvik.ADS.Core;

/// <summary>Follows the place that the banner takes on the screen.</summary>
public abstract class BannerListener : Component
{
    /// <param name="size">In pixels; zero without a banner.</param>
    /// <param name="anchor">The point of the screen that the banner holds on to, from 0 to 1 on each axis.</param>
    protected virtual void BannerUpdated(Vector2 size, Vector2 anchor) { }

    protected override void OnEnable()
    {
        Refresh();
        AdsManager.OnAdsEnabled += OnAdsEnabled;
        AdsManager.OnBannerHidden += Refresh;
        AdsManager.OnBannerShown += Refresh;
    }

    protected override void OnDisable()
    {
        AdsManager.OnAdsEnabled -= OnAdsEnabled;
        AdsManager.OnBannerHidden -= Refresh;
        AdsManager.OnBannerShown -= Refresh;
    }

    private static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.TopCenter => new(0.5f, 1f),
        AdPosition.TopLeft => new(0f, 1f),
        AdPosition.TopRight => new(1f, 1f),
        AdPosition.BottomCenter => new(0.5f, 0f),
        AdPosition.BottomRight => new(1f, 0f),
        _ => Vector2.Zero,
    };

    private void OnAdsEnabled(bool enabled) => Refresh();

    private void Refresh()
    {
        var visible = AdsManager.GetBannerVisible();
        BannerUpdated(
            visible ? AdsManager.GetBannerSizeInPX() : Vector2.Zero,
            AnchorOf(visible ? AdsManager.GetAdPos() : AdPosition.BottomCenter));
    }
}
