namespace Longshot.Engine.Animation;

/// <summary>What a character is told each frame.</summary>
public struct CharacterData
{
    /// <summary>How far <see cref="TotalAimInput"/> moved since the last pose; the rig works it out.</summary>
    public Vector2 DeltaAimInput { get; set; }

    /// <summary>Degrees from the model's forward to the aim as seen from above (x) and from the side (y).</summary>
    public Vector2 TotalAimInput { get; set; }

    /// <summary>Metres a second to the right and ahead.</summary>
    public Vector2 MoveInput { get; set; }

    /// <summary>From -1 for left to 1 for right.</summary>
    public float LeanDirection { get; set; }
}

/// <summary>An offset of the weapon hand, in metres and degrees.</summary>
public readonly record struct PoseOffset(Vector3 Position, Vector3 Degrees)
{
    public Quaternion Rotation => Quaternion.Euler(Degrees);
}

/// <summary>A swing of the weapon out to an offset and back.</summary>
public readonly record struct RigMotion(PoseOffset Peak, float Seconds);

/// <summary>How a weapon is held.</summary>
public sealed class GunData
{
    /// <summary>Where the middle of the left palm goes; without it the left hand stays as animated.</summary>
    public Transform? LeftHandGrip { get; set; }

    /// <summary>Metres from the grip up to the line of sight.</summary>
    public float SightHeight { get; set; } = 0.12f;
}

public enum FireMode
{
    Semi,
    Auto,
}

/// <summary>What one shot does to the weapon hand.</summary>
public readonly record struct RecoilData(float KickMetres, float ClimbDegrees, float RecoverSeconds);
