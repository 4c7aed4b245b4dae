namespace Longshot.Content.Scenes;

/// <summary>Where the player stands, with cover just ahead, and the middle of what he looks at.</summary>
public sealed record Vantage(string Name, Vector3 Position, Vector3 Target)
{
    /// <summary>The height of the shouldered gun.</summary>
    public const float EyeHeight = 1.45f;

    public Vector3 Eye => Position + Vector3.Up * EyeHeight;

    public float Yaw => Quaternion.LookRotation((Target - Position).Flat).EulerAngles.Y;

    /// <summary>Degrees to the right of the facing.</summary>
    public float BearingOf(Vector3 point) => Vector3.SignedAngle((Target - Position).Flat, (point - Position).Flat, Vector3.Up);
}
