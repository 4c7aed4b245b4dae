/*
 * Switches a stage's objects on or off in one call. The holder methods only choose which
 * activators are meant, and the two loops at the end call them one by one.
 */
namespace Game.Scripts.LevelLogic;

public static class ActivityEntitiesHolderExtension
{
    public static void ActivateAll(this LevelStageObjectsHolder holder) => holder.GetAllActivators().ActivateEntities();

    public static void DeactivateAll(this LevelStageObjectsHolder holder) => holder.GetAllActivators().DeactivateEntities();

    public static void ActivateAllEntitiesByIndex(this LevelStageObjectsHolder holder, int index) =>
        holder.GetActivatorsByIndex(index).ActivateEntities();

    public static void DeactivateAllEntitiesByIndex(this LevelStageObjectsHolder holder, int index) =>
        holder.GetActivatorsByIndex(index).DeactivateEntities();

    /// <summary>
    /// Opening a stage fully takes two calls, one for Before and one for After. Deactivation has no
    /// such split and covers both.
    /// </summary>
    public static void ActivateEntities(this LevelStageObjectsHolder holder, int index, ActivationType activationType) =>
        holder.GetActivatorsByIndexAndActivateType(index, activationType).ActivateEntities();

    /// <summary>
    /// Whether an object really becomes active is left to its activator, which may refuse.
    /// </summary>
    public static void ActivateEntities(this IEnumerable<IEntityStageActivator> activators)
    {
        foreach (var activator in activators)
        {
            activator.Activate();
        }
    }

    public static void DeactivateEntities(this IEnumerable<IEntityStageActivator> activators)
    {
        foreach (var activator in activators)
        {
            activator.Deactivate();
        }
    }
}
