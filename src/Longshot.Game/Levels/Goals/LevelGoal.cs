namespace Veltrane.Quarn;

/// <summary>Something that must be done before a level is won.</summary>
public abstract class LevelGoal
{
    public event Action<LevelGoal>? OnCompleted;

    public event Action<LevelGoal>? OnStatusChanged;

    public event Action? OnDefeat;

    public abstract bool IsCompleted { get; }

    public abstract string GetStatusText();

    protected void StatusChanged() => OnStatusChanged?.Invoke(this);

    protected void Completed() => OnCompleted?.Invoke(this);

    protected void Failed() => OnDefeat?.Invoke();
}

/// <summary>A goal that the player is not shown.</summary>
public abstract class HiddenLevelGoal : LevelGoal
{
    public override string GetStatusText() => "";
}
