namespace Orvik.ADS.Core;

/// <summary>Keeps a flat box over the banner and a border around it, so that touches there do not reach the game.</summary>
public sealed class BannerPannelCollider : BannerListener
{
    /// <summary>The border, as a share of the banner's height.</summary>
    internal float margin = 0.2f;

    private BoxCollider? collider2d;
    private Camera? mainCamera;

    protected override void OnWake() => (collider2d, mainCamera) = (GetComponent<BoxCollider>(), GetScreen.FindCamera());

    protected override void BannerUpdated(Vector2 size, Vector2 anchor)
    {
        if (!collider2d.Exists())
        {
            return;
        }

        var extent = ToWorld(size) - ToWorld(Vector2.Zero);
        collider2d.Size = new Vector3(extent + new Vector2(extent.Y * margin), collider2d.Size.Z);
        collider2d.Center = new Vector3((Vector2.One - (2f * anchor)) * extent / 2f, 0f);
        Transform.Position = new Vector3(ToWorld(anchor * Screen.Size), 0f);
    }

    private Vector2 ToWorld(Vector2 pixel) =>
        mainCamera.Exists() ? mainCamera.ScreenToWorldPoint(new Vector3(pixel, 0f)).AsVector2() : Vector2.Zero;
}
