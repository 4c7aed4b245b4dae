namespace Veltrane.Quarn;

/// <summary>The player's camera anchors.</summary>
public sealed class PlayerView : Component
{
    public Transform? AimForward { get; private set; }

    public Transform? FpCamera { get; private set; }

    public Transform? TpCamera { get; private set; }

    public void Initialize(Transform? aimForward, Transform? fpCamera, Transform? tpCamera) =>
        (AimForward, FpCamera, TpCamera) = (aimForward, fpCamera, tpCamera);

    /// <summary>Ends at once: the camera rig frames the player by itself, whichever view is asked for.</summary>
    public IEnumerator SetPlayerView(EnumPlayerViewType type, bool instant)
    {
        yield break;
    }
}
