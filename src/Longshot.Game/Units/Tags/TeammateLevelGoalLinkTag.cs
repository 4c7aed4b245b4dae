namespace Veltrane.Quarn;

/// <summary>On a teammate: the goal that the end of its script completes.</summary>
public sealed class TeammateLevelGoalLinkTag : Tag
{
    private TeammateLevelGoal? _goal;

    public void SetGoal(TeammateLevelGoal goal) => _goal = goal;

    public void Complete() => _goal?.Complete();
}
