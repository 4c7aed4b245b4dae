namespace Longshot.Engine.Cameras;

/// <summary>Turns the <see cref="VirtualCamera"/> beside it, upright, towards a point by its look-at target.</summary>
public sealed class CameraAim : Component
{
    /// <summary>In the target's frame.</summary>
    public Vector3 TargetOffset { get; set; }

    /// <summary>Leaves the target's pitch and roll out.</summary>
    public bool YawOnly { get; set; }

    /// <summary>Real seconds taken to catch up.</summary>
    public float Damping { get; set; }

    internal void Turn(VirtualCamera camera, float seconds)
    {
        if (!camera.LookAt.Exists())
        {
            return;
        }

        var line = camera.LookAt.Position + VirtualCamera.FrameOf(camera.LookAt, YawOnly) * TargetOffset - Transform.Position;
        if (line.Normalized != Vector3.Zero)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.LookRotation(line), VirtualCamera.Catch(Damping, seconds));
        }
    }
}
