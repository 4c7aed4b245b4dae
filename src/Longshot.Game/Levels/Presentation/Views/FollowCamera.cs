namespace Veltrane.Quarn;

/// <summary>Keeps its object at an offset from the main camera, without turning it.</summary>
public sealed class FollowCamera : Component
{
    /// <summary>In the camera's axes.</summary>
    internal Vector3 _localOffset;

    /// <summary>In world axes.</summary>
    internal Vector3 _globalOffset;

    protected override void OnUpdate()
    {
        if (Camera.Main?.Transform is { } camera)
        {
            Transform.Position = camera.Position + camera.Rotation * _localOffset + _globalOffset;
        }
    }
}
