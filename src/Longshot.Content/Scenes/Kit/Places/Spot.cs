namespace Longshot.Content.Scenes;

public enum CoverKind
{
    None,

    /// <summary>Waist high: crouch to hide, stand to fire.</summary>
    Low,

    /// <summary>Full height: step out to the unit's own left, as it faces the cover.</summary>
    WallPeekLeft,

    WallPeekRight,
}

public enum Footing
{
    /// <summary>On the terrain, and reachable on foot from the other such spots of its site.</summary>
    Ground,

    /// <summary>On a roof, a tower, a deck or a ledge; a unit there should stay on it.</summary>
    Raised,

    /// <summary>In the air or on a wall, for what hovers or is mounted.</summary>
    None,
}

/// <summary>A place for a unit or an object. It faces its site's front, and so its cover, if it has one.</summary>
public sealed record Spot(string Name, Vector3 Position, float Yaw, Footing Footing, CoverKind Cover = CoverKind.None)
{
    /// <summary>The sideways step from behind a wall into the open.</summary>
    public const float PeekStep = 1f;

    public Quaternion Rotation => Quaternion.Euler(0f, Yaw, 0f);

    /// <summary>Where a unit stands while it can be shot.</summary>
    public Vector3 ExposedPosition =>
        Position + Rotation * Vector3.Right
            * Cover switch { CoverKind.WallPeekLeft => -PeekStep, CoverKind.WallPeekRight => PeekStep, _ => 0f };
}
