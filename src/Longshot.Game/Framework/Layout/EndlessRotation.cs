namespace Orvik;

/// <summary>Turns its object by a fixed angle in every frame, whatever the frame's length or the time scale.</summary>
public sealed class EndlessRotation : Component
{
    private Vector3 current_speed = Vector3.UnitZ;
    private Quaternion rotate_per_frame = Quaternion.Euler(Vector3.UnitZ);

    /// <summary>Degrees per frame about each axis.</summary>
    public Vector3 speed
    {
        get => current_speed;
        set => (current_speed, rotate_per_frame) = (value, Quaternion.Euler(value));
    }

    protected override void OnWake() => speed = current_speed;

    protected override void OnUpdate() => Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * rotate_per_frame);
}
