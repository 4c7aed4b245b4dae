namespace Longshot.Engine.Cameras;

/// <summary>Decides where the <see cref="VirtualCamera"/> beside it is.</summary>
public abstract class CameraBody : Component
{
    private protected CameraBody()
    {
    }

    /// <summary>Real seconds taken to catch up.</summary>
    public float Damping { get; set; }

    internal void Place(VirtualCamera camera, float seconds)
    {
        if (Wanted(camera, seconds) is { } wanted)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, VirtualCamera.Catch(Damping, seconds));
        }
    }

    private protected abstract Vector3? Wanted(VirtualCamera camera, float seconds);
}

/// <summary>Keeps a fixed offset in the followed object's frame.</summary>
public sealed class OffsetBody : CameraBody
{
    private const float WallClearance = 0.35f;
    private const float BackOffSeconds = 0.8f;

    private float _freeShare = 1f;

    public Vector3 Offset { get; set; }

    /// <summary>Leaves the target's pitch and roll out.</summary>
    public bool YawOnly { get; set; }

    /// <summary>The camera moves in along its offset to stay in front of colliders on these layers.</summary>
    public int AvoidMask { get; set; }

    private protected override Vector3? Wanted(VirtualCamera camera, float seconds)
    {
        if (!camera.Follow.Exists())
        {
            return null;
        }

        var offset = VirtualCamera.FrameOf(camera.Follow, YawOnly) * Offset;
        var free = AvoidMask != 0
            && PhysicsWorld.Raycast(camera.Follow.Position, offset, out var hit, Offset.Length() + WallClearance, AvoidMask)
            ? Maths.Clamp01((hit.Distance - WallClearance) / Offset.Length())
            : 1f;
        _freeShare = MathF.Min(free, float.Lerp(_freeShare, free, VirtualCamera.Catch(BackOffSeconds, seconds)));
        return camera.Follow.Position + offset * _freeShare;
    }
}

/// <summary>
/// Keeps its heading and stands back from the followed object; from a <see cref="TargetGroup"/>, far enough to show all of it.
/// </summary>
public sealed class FramingBody : CameraBody
{
    public float Distance { get; set; } = 10f;

    private protected override Vector3? Wanted(VirtualCamera camera, float seconds)
    {
        if (!camera.Follow.Exists())
        {
            return null;
        }

        var narrowest = MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2f) * MathF.Min(Screen.Size.X / Screen.Size.Y, 1f);
        var fitting = (camera.Follow.GetComponent<TargetGroup>()?.Radius ?? 0f) / MathF.Sin(MathF.Atan(narrowest));
        return camera.Follow.Position - Transform.Forward * MathF.Max(Distance, fitting);
    }
}

/// <summary>Rides a path.</summary>
public sealed class DollyBody : CameraBody
{
    public Spline? Path { get; set; }

    /// <summary>The share of the path's length, from 0 to 1.</summary>
    public float PathPosition { get; set; }

    private protected override Vector3? Wanted(VirtualCamera camera, float seconds) =>
        Path.Exists() ? Path.Evaluate(Path.PercentAt(PathPosition * Path.Length)).Position : null;
}
