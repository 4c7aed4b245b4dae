/*
 * Ties an object to a stage by adding and removing its IsActiveTag.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>Activates an object that allows it, and always deactivates it.</summary>
public sealed class EntityStageActivator(int targetStage, ActivationType activationType, GameObject entity) : IEntityStageActivator
{
    public int TargetStage => targetStage;

    public ActivationType ActivationType => activationType;

    public void Activate() => ActivateIfAllowed(entity);

    public void Deactivate() => TagService.Del<IsActiveTag>(entity);

    /// <summary>
    /// Also used by EntityStageActivatorObject, so both kinds obey one rule: without CanActivateTag
    /// nothing changes, and no error is raised.
    /// </summary>
    internal static void ActivateIfAllowed(GameObject entity)
    {
        if (TagService.Exists<CanActivateTag>(entity))
        {
            TagService.Ensure<IsActiveTag>(entity);
        }
    }
}
