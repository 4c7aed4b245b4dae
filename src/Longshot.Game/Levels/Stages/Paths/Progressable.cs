namespace Game.Scripts.LevelLogic;

public interface IProgressable
{
    float Progress { get; }
}

/// <summary>How far something has come on its way from a start value to a target value.</summary>
public sealed class Progressable(float currentProgress, float targetProgress) : IProgressable
{
    private readonly float _startProgress = currentProgress;
    private float _targetProgress = targetProgress;

    public float Progress { get; set; } = currentProgress;

    /// <summary>From 0 to 1; 0 while there is no way to go.</summary>
    public float NormalizeProgress =>
        _startProgress == _targetProgress ? 0f : Math.Clamp((Progress - _startProgress) / (_targetProgress - _startProgress), 0f, 1f);

    public void ResetProgress() => Progress = _startProgress;

    public void SetTargetProgress(float value) => _targetProgress = value;

    public void UpdateCurrentProgress(float value) => Progress = value;
}
