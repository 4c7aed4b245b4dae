namespace Veltrane.Quarn.Core;

public enum EnumFollowType
{
    INSTANT = 0,
    TOWARDS = 1,
}

/// <summary>Each axis that is present replaces that axis of the target's position.</summary>
public sealed class NullableVector3
{
    public float? X;
    public float? Y;
    public float? Z;

    public Vector3 Over(Vector3 position) => new(X ?? position.X, Y ?? position.Y, Z ?? position.Z);
}

public sealed class CameraTransition
{
    /// <summary><see cref="Ease.Unset"/> means no transition.</summary>
    public Ease Easing;

    public float Duration;
}

public sealed class CameraGroupTargetParameters
{
    public float Weight = 1f;
    public float Radius = 1f;
}
