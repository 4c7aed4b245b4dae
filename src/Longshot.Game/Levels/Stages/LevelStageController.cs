namespace Game.Scripts.LevelLogic;

public sealed class LevelStageController : Component
{
    [Wired] internal List<LevelStage> stages = [];

    /// <summary>In the order of play.</summary>
    public List<LevelStage> Stages => stages;
}
