namespace Veltrane.Quarn;

/// <summary>Assigns its object to a stage.</summary>
public sealed class TargetLevelStageAC : Component, IStageIndex
{
    internal int _targetWave;

    public int Index => _targetWave;

    public int TargetStage => _targetWave;
}
