/*
 * Refits the vertical field of view to the screen's aspect, blending between keeping the designed
 * horizontal angle and keeping the vertical one. The designed angle is read once at init, so
 * repeated syncs do not drift.
 */
namespace Veltrane.Quarn.Core;

public sealed class CameraFovCorrector : BaseCameraCorrector
{
    private FovCorrector _data = null!;

    /// <summary>
    /// For 90 degrees and an aspect of 2: tan 45 is 1, halved is 0.5, which gives about 53.1
    /// degrees.
    /// </summary>
    public static float CalculateVerticalFov(float hFovInDeg, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(hFovInDeg * Maths.DegToRad / 2f) / aspectRatio) * Maths.RadToDeg;

    public override void SyncCameraProperty(float widthOrHeight) => _data.Apply(DefaultRatio, _camera.Aspect, widthOrHeight);

    protected override void OnInit() => _data = new FovCorrector(_virtualCamera);

    private sealed class FovCorrector(VirtualCamera virtualCamera)
    {
        private readonly float _defaultFov = virtualCamera.FieldOfView;
        private readonly VirtualCamera _virtualCamera = virtualCamera;

        public void Apply(float designAspect, float aspect, float widthOrHeight)
        {
            // With the reciprocal aspect the same formula runs backwards, from vertical to
            // horizontal.
            var horizontal = CalculateVerticalFov(_defaultFov, 1f / designAspect);
            _virtualCamera.FieldOfView = Maths.Lerp(CalculateVerticalFov(horizontal, aspect), _defaultFov, widthOrHeight);
        }
    }
}
