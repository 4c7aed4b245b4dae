/*
 * Answers which objects and activators belong to a stage, from one wired list of components.
 * GetAllActivators turns entries into activators, and the narrower activator queries filter its
 * result; GetAll and GetMany return objects or components instead. Nothing is cached, so each
 * query walks the list again.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>Everything in a level that belongs to a stage. Queries return new collections and skip what is destroyed.</summary>
public sealed class LevelStageObjectsHolder : Component
{
    /// <summary>
    /// An entry with neither stage interface is missing from the stage queries, but GetMany without
    /// an index still looks at its object.
    /// </summary>
    [Wired] internal List<Component> _stageComponents = [];

    /// <summary>An entry that only knows its stage is activated when the player has arrived there.</summary>
    public List<IEntityStageActivator> GetAllActivators() =>
    [
        .. _stageComponents
            .Where(entry => entry.Exists())
            .Select(entry => entry is IStageIndex member
                ? new EntityStageActivator(member.TargetStage, ActivationType.After, entry.GameObject)
                : entry as IEntityStageActivator)
            .OfType<IEntityStageActivator>(),
    ];

    public List<IEntityStageActivator> GetActivatorsByIndex(int index) =>
        GetAllActivators().FindAll(activator => activator.TargetStage == index);

    public List<IEntityStageActivator> GetActivatorsByIndexAndActivateType(int index, ActivationType activationType) =>
        GetActivatorsByIndex(index).FindAll(activator => activator.ActivationType == activationType);

    /// <summary>
    /// One object may be listed through several components, hence the Distinct.
    /// </summary>
    public GameObject[] GetAll(int index) =>
    [
        .. _stageComponents
            .Where(entry => entry.Exists()
                && ((entry as IEntityStageActivator)?.TargetStage == index || (entry as IStageIndex)?.TargetStage == index))
            .Select(entry => entry.GameObject)
            .Distinct(),
    ];

    /// <summary>
    /// Goes by list entry, so an object listed twice gives its T twice; the overload with an index
    /// goes through GetAll and gives it once.
    /// </summary>
    public List<T> GetMany<T>(bool activeInHierarchy) where T : class =>
        ComponentsOn<T>(_stageComponents.Where(entry => entry.Exists()).Select(entry => entry.GameObject), activeInHierarchy);

    public List<T> GetMany<T>(int index, bool activeInHierarchy) where T : class => ComponentsOn<T>(GetAll(index), activeInHierarchy);

    /// <summary>
    /// Objects without a T drop out, so the result can be shorter than the input or empty, but
    /// holds no null.
    /// </summary>
    private static List<T> ComponentsOn<T>(IEnumerable<GameObject> objects, bool onlyActive) where T : class =>
        [.. objects.Where(entity => !onlyActive || entity.ActiveInHierarchy).Select(entity => entity.GetComponent<T>()).OfType<T>()];
}
