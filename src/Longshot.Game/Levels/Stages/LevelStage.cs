namespace Game.Scripts.LevelLogic;

/// <summary>One stage of a level: what comes alive for it, and what ends it.</summary>
public sealed class LevelStage : Component
{
    [Wired] internal List<Component> stageObjects = [];
    [Wired] internal List<LevelStageGoal> levelStageGoals = [];
    internal int index;

    private StageObjectsController? _stageObjectsController;

    /// <summary>What the stage's activators, combat point and camera track call it.</summary>
    public int Index => index;

    public List<LevelStageGoal> LevelStageGoals => levelStageGoals;

    public StageObjectsController StageObjectsController => _stageObjectsController ??= new StageObjectsController(stageObjects);
}
