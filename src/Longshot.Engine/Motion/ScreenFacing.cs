namespace Longshot.Engine.Motion;

/// <summary>Keeps its object square on to the main camera, and scaled so that one of its units covers one pixel of the screen.</summary>
public sealed class ScreenFacing : Component
{
    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            var depth = MathF.Max(camera.WorldToViewportPoint(Transform.Position).Z, camera.NearClip);
            Transform.Rotation = camera.Transform.Rotation;
            Transform.LocalScale = new Vector3(2f * camera.HalfSizeAt(depth).Y / camera.PixelSize.Y);
        }
    }
}
