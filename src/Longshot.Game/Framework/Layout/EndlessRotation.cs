namespace Orvik;

/// <summary>Turns its object by a fixed angle in every frame, whatever the frame's length or the time scale.</summary>
public sealed class EndlessRotation : Component
{
    /// <summary>Degrees per frame about each axis.</summary>
    public Vector3 speed { get; set; } = Vector3.UnitZ;

    protected override void OnUpdate() => Transform.Rotate(speed);
}
