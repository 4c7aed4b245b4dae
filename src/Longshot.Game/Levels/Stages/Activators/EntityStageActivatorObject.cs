namespace Game.Scripts.LevelLogic;

/// <summary>Activates its own object for a stage, and may leave it active afterwards.</summary>
public sealed class EntityStageActivatorObject : Component, IEntityStageActivator
{
    internal int stageIndex;
    internal bool canDeactivateAfter = true;
    internal ActivationType activationType;

    public int TargetStage => stageIndex;

    public ActivationType ActivationType => activationType;

    public void Activate() => EntityStageActivator.ActivateIfAllowed(GameObject);

    public void Deactivate()
    {
        if (canDeactivateAfter)
        {
            TagService.Del<IsActiveTag>(GameObject);
        }
    }
}
