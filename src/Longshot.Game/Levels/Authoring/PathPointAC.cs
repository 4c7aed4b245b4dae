namespace Veltrane.Quarn;

/// <summary>Where the player stands for a stage; he faces along its forward axis.</summary>
public sealed class PathPointAC : Component
{
    public Vector3 Position => Transform.Position;
}
