using Longshot.Content.Scenes;

namespace Longshot.Content.Levels;

/// <summary>A place that a level file names, with its offset applied.</summary>
/// <param name="Yaw">The way that something standing there faces.</param>
internal sealed record Place(string Name, Vector3 Position, float Yaw, Footing Footing = Footing.Ground, CoverKind Cover = CoverKind.None)
{
    public Quaternion Rotation => Quaternion.Euler(0f, Yaw, 0f);

    /// <summary>Where a unit here stands while it can be shot.</summary>
    public Vector3 ExposedPosition => new Spot(Name, Position, Yaw, Footing, Cover).ExposedPosition;

    public float YawTowards(Vector3 point) =>
        (point - Position).Flat is var way && way != Vector3.Zero ? Quaternion.LookRotation(way).EulerAngles.Y : Yaw;

    public Place Facing(Vector3 point) => this with { Yaw = YawTowards(point) };
}
