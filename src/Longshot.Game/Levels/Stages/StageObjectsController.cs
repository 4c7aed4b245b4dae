/*
 * Looks the components up anew on each call, skipping entries that no longer exist or that have no
 * T.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>Typed queries over one stage's own objects.</summary>
public sealed class StageObjectsController(List<Component> stageObjects)
{
    public List<T> GetMany<T>() where T : class =>
        [.. stageObjects.Where(entry => entry.Exists()).Select(entry => entry.GetComponent<T>()).OfType<T>()];

    public List<T> GetMany<T>(Predicate<T> predicate) where T : class => GetMany<T>().FindAll(predicate);
}
