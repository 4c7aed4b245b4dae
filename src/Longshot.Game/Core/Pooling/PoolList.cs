/// <summary>One <see cref="Pool{T}"/> for each of several templates, handing out from a random one.</summary>
public sealed class PoolList<T> where T : EngineObject
{
    private static Transform? _rootParent;

    private readonly List<Pool<T>> pools;
    private readonly Dictionary<T, Pool<T>> usedItemDict = [];

    /// <param name="rootParent">Also becomes the parent of every later list of this type that names none.</param>
    public PoolList(IEnumerable<T> templates, Transform? rootParent, int size)
    {
        _rootParent = rootParent;
        pools = [.. templates.Select(template => new Pool<T>(size, template, CreateRootParentPool(template.Name)))];
    }

    public PoolList(IEnumerable<T> templates, int size)
        : this(templates, _rootParent, size)
    {
    }

    public PoolList(IEnumerable<T> templates, string parentName, int size)
        : this(templates, CreateRootParent(parentName), size)
    {
    }

    public static Transform CreateRootParentPool(string name)
    {
        var parent = new GameObject(name).Transform;
        parent.SetParent(_rootParent.Exists() ? _rootParent : null);
        return parent;
    }

    public static Transform CreateRootParent(string name) => _rootParent = new GameObject(name).Transform;

    public T Get() => TakeFrom(pools.RandomValue());

    public List<T> Get(int count) => [.. Enumerable.Range(0, count).Select(_ => Get())];

    /// <summary>From a pool whose template matches, preferring those with a free item; nothing when no template matches.</summary>
    public T? GetFreeOrNew(Predicate<T> predicate)
    {
        var candidates = pools.FindAll(pool => predicate(pool.OriginalPrefab));
        var stocked = candidates.FindAll(pool => pool.Count > 0);
        return candidates.Count == 0 ? null : TakeFrom((stocked.Count > 0 ? stocked : candidates).RandomValue());
    }

    public T GetByOriginPrefab(T template) => TakeFrom(pools.First(pool => pool.OriginalPrefab == template));

    public T Release(T item)
    {
        usedItemDict[item].Release(item);
        usedItemDict.Remove(item);
        return item;
    }

    private T TakeFrom(Pool<T> pool)
    {
        var item = pool.Get();
        usedItemDict[item] = pool;
        return item;
    }
}
