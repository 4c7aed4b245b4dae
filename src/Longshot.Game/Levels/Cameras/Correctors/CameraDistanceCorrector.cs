/*
 * Moves the camera back on screens narrower than the design by scaling its framing distance; the
 * width-or-height choice has no effect here.
 */
namespace Veltrane.Quarn.Core;

public sealed class CameraDistanceCorrector : BaseCameraCorrector
{
    private FramingBody? _framingTransposer;
    private float _defaultDistance;
    private float _coefficient;

    public override void SyncCameraProperty(float widthOrHeight)
    {
        if (_framingTransposer is not null)
        {
            // A design ratio of 0.5625 on a 0.45 screen gives 1.25, so a distance of 10 becomes
            // 12.5.
            _coefficient = DefaultRatio / _camera.Aspect;
            _framingTransposer.Distance = _coefficient * _defaultDistance;
        }
    }

    protected override void OnInit()
    {
        // Read once, so repeated syncs scale the designed distance and do not compound.
        _framingTransposer = _virtualCamera.GetComponent<FramingBody>();
        _defaultDistance = _framingTransposer?.Distance ?? 0f;
    }
}
