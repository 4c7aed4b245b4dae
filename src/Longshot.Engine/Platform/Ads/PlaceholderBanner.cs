/*
 * Shows a banner card while two switches are on: IsReady, which LocalAdManager sets, and the one
 * behind SetActive. A change to either, or to Position, ends in Refresh, which shows, hides and
 * places the card. The card is made at the first showing and then kept.
 */
namespace Longshot.Engine.Platform;

/// <summary>Stands in for a banner. It shows while it is both switched on and ready.</summary>
internal sealed class PlaceholderBanner : IBannerView
{
    private static readonly Vector2 Size = new(864f, 135f);

    private RectTransform? _card;
    private bool _active;

    public event Action? Loaded;

    public event Action<AdImpression>? Impression;

    public event Action<string>? Failed;

    public bool IsReady
    {
        get;
        set
        {
            field = value;
            // Posted even when the value is unchanged. The handlers are looked up when the post
            // runs, so one added right after GetBanner can still hear the first result.
            MainThread.Post(value ? () => Loaded?.Invoke() : () => Failed?.Invoke(LocalAdManager.NotEnabled));
            Refresh();
        }
    }

    public AdPosition Position
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = AdPosition.BottomCenter;

    public Rect RectInPixels
    {
        get
        {
            var anchor = Position switch
            {
                AdPosition.TopLeft => Anchor.UpperLeft,
                AdPosition.TopCenter => Anchor.UpperCenter,
                AdPosition.TopRight => Anchor.UpperRight,
                AdPosition.MiddleLeft => Anchor.MiddleLeft,
                AdPosition.MiddleCenter => Anchor.MiddleCenter,
                AdPosition.MiddleRight => Anchor.MiddleRight,
                AdPosition.BottomLeft => Anchor.LowerLeft,
                AdPosition.BottomRight => Anchor.LowerRight,
                _ => Anchor.LowerCenter,
            };
            // On a 1080 by 1920 screen the free space is (216, 1785), so an anchor point of (0.5,
            // 0) puts the corner at (108, 0).
            var corner = (Screen.Size - Size) * anchor.Point;
            return Rect.FromCorners(corner, corner + Size);
        }
    }

    public void SetActive(bool active)
    {
        _active = active;
        Refresh();
    }

    private static RectTransform CreateCard()
    {
        var root = Canvas.Create("Placeholder banner", PlaceholderAd.SortingOrder).GameObject;
        root.KeepAcrossScenes();
        return PlaceholderAd.AddCard(root.Transform, "Banner advertisement PLACEHOLDER", Vector2.Zero, Size, 48f).RectTransform;
    }

    private void Refresh()
    {
        var shows = _active && IsReady;
        // Only a change from hidden to shown counts as an impression; moving a visible banner adds
        // none.
        if (shows && _card?.GameObject.ActiveSelf != true)
        {
            _card ??= CreateCard();
            MainThread.Post(() => Impression?.Invoke(new AdImpression(AdType.Banner, LocalAdManager.Network, null)));
        }

        _card?.GameObject.SetActive(shows);
        // The position is measured from the middle of the screen: a centre of (540, 67.5) on a
        // 1080 by 1920 screen becomes (0, -892.5).
        _card?.AnchoredPosition = RectInPixels.Center - Screen.Size / 2f;
    }
}
