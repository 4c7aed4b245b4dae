namespace Game.Scripts.LevelLogic;

/// <summary>Lists the goals on its object, for whoever inspects a level.</summary>
public sealed class LevelStageGoals : Component
{
    [Wired] internal List<LevelStageGoal> levelStageGoals = [];
}
