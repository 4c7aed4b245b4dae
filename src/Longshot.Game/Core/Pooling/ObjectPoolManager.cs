/*
 * Keeps a dictionary from template to ObjectPool and makes a pool the first time one is asked for.
 * An instance leads back to its pool through the template held in its TemplateReference. A pool
 * leaves the dictionary when a Destroy method here takes it out, or through its Destroyed event,
 * which CreatePool hooks to UnregisterPool.
 */
namespace Veltrane.Quarn.Core;

/// <summary>One pool for each template, kept for the whole run.</summary>
public sealed class ObjectPoolManager : LazySingleton<ObjectPoolManager>
{
    private readonly Dictionary<GameObject, ObjectPool> _poolsDict = [];

    public ObjectPool CreatePool(GameObject template)
    {
        var pool = CreateLocalPool(template);
        pool.Destroyed += UnregisterPool;
        RegisterPool(pool);
        return pool;
    }

    /// <summary>A pool that the manager does not know.</summary>
    public ObjectPool CreateLocalPool(GameObject template)
    {
        var holder = new GameObject(template.Name + " Pool");
        holder.KeepAcrossScenes();
        return holder.AddComponent<ObjectPool>().Init(template);
    }

    public ObjectPool EnsurePoolByTemplate(GameObject template) => _poolsDict.GetValueOrDefault(template) ?? CreatePool(template);

    public ObjectPool EnsurePoolByInstance(GameObject instance) => EnsurePoolByTemplate(ExtractTemplate(instance));

    public GameObject ExtractTemplate(GameObject instance) =>
        instance.GetComponent<TemplateReference>()?.Template is { IsDestroyed: false } template
            ? template
            : throw new InvalidOperationException($"{instance.Name} doesn't belong to any pool");

    /// <summary>
    /// Throws if the template already has a pool, so use EnsurePoolByTemplate when one may exist.
    /// </summary>
    public void RegisterPool(ObjectPool pool) => _poolsDict.Add(pool.Template, pool);

    public void UnregisterPool(ObjectPool pool)
    {
        // A pool dies at the end of the frame, and by then its template may have a new one.
        if (_poolsDict.GetValueOrDefault(pool.Template) == pool)
        {
            _poolsDict.Remove(pool.Template);
        }
    }

    public void DestroyPoolByTemplate(GameObject template)
    {
        // Taken out at once, because the pool lives until the end of the frame and a request
        // before then must get a new one.
        if (_poolsDict.Remove(template, out var pool))
        {
            pool.Destroy();
        }
    }

    public void DestroyPoolByInstance(GameObject instance) => DestroyPoolByTemplate(ExtractTemplate(instance));

    public void DestroyAllPools()
    {
        foreach (var pool in _poolsDict.Values)
        {
            // The destruction is deferred, so UnregisterPool doesn't change the dictionary during
            // this loop.
            pool.Destroy();
        }

        _poolsDict.Clear();
    }

    protected override void OnDestroy() => DestroyAllPools();
}
