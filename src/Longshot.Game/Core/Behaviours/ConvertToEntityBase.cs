namespace Game.Scripts.Utils;

/// <summary>Finishes setting up a spawned object.</summary>
public interface ISpawnPostProcessor
{
    void Process(GameObject entity);
}

/// <summary>Hands its object to each post-processor on it, just before the first update.</summary>
public abstract class ConvertToEntityBase : Component
{
    protected override void OnStart() => GetComponents<ISpawnPostProcessor>().ForEach(processor => processor.Process(GameObject));
}

/// <summary>A post-processor that works from authored data.</summary>
public abstract class EntityAuthoringComponent<T> : Component, ISpawnPostProcessor
{
    public T data = default!;

    public virtual void Process(GameObject entity)
    {
    }
}
