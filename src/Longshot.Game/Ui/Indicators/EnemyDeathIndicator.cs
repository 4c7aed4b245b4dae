/*
 * Swells the icon to 1.2 times its size, then shrinks it to 0.9 while it fades to an alpha of 0.2.
 * PooledMarker calls Reset before Animate, and hiding the object at the end triggers its release
 * there.
 */
namespace Veltrane.Quarn;

/// <summary>Marks the spot where an enemy died.</summary>
public sealed class EnemyDeathIndicator : PooledMarker
{
    public const string TemplatePath = "UI/EnemyDeathIndicator";

    private const float SwollenScale = 1.2f;
    private const float SwellSeconds = 0.2f;
    private const float FadedScale = 0.9f;
    private const float FadedAlpha = 0.2f;
    private const float FadeSeconds = 1f;

    [Wired] internal Image _icon = null!;

    protected override void Reset()
    {
        _icon.Transform.LocalScale = Vector3.One;
        _view.LocalPosition = Vector3.Zero;
        _icon.Color = Color.White;
    }

    protected override void Animate(Sequence sequence)
    {
        var icon = _icon.Transform;
        // Brings the view one unit nearer the camera, whatever the distance. Reset has just put it
        // back at its origin, so repeated showings do not add up.
        _view.Position += (CameraManager.Main.Transform.Position - _view.Position).Normalized;
        sequence.Append(icon.TweenScale(SwollenScale, SwellSeconds).Ease(Ease.OutSine))
            .Append(icon.TweenScale(FadedScale, FadeSeconds).Ease(Ease.InSine))
            .Join(_icon.TweenFade(FadedAlpha, FadeSeconds).Ease(Ease.InSine))
            .OnComplete(GameObject.Hide);
    }
}
