namespace Veltrane.Quarn;

/// <summary>A teammate must finish his task. He finds this goal through a tag on his object.</summary>
public sealed class TeammateLevelGoal : LevelGoal
{
    private bool _isCompleted;

    public TeammateLevelGoal(GameUnit teammate)
    {
        Teammate = teammate;
        teammate.UnitObject.OnDeath += OnTeammateDeath;
        TagService.Ensure<TeammateLevelGoalLinkTag>(teammate.GameObject).SetGoal(this);
    }

    public GameUnit Teammate { get; }

    public override bool IsCompleted => _isCompleted;

    public override string GetStatusText() => "";

    public void Complete()
    {
        Completed();
        _isCompleted = true;
        StatusChanged();
    }

    private void OnTeammateDeath(UnitObject teammate)
    {
        Failed();
        StatusChanged();
    }
}
