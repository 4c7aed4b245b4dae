namespace Veltrane.Quarn;

/// <summary>What the player turns to when he arrives at a stage.</summary>
public sealed class AimPointAC : Component, IStageIndex
{
    internal int _stage;

    public int TargetStage => _stage;

    public Vector3 GetPosition() => Transform.Position;

    public Vector3 GetForward() => Transform.Forward;
}
