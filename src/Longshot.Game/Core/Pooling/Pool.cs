/// <summary>
/// Prepared instances of one template under a parent. It never switches anything on or off, nor tracks what it hands out.
/// </summary>
public sealed class Pool<T> where T : EngineObject
{
    private readonly Transform? _parent;

    /// <param name="hasScene">The template is a live object and counts as one of the prepared instances.</param>
    public Pool(int size, T template, Transform? parent, bool hasScene = false)
    {
        (Size, OriginalPrefab, _parent) = (size, template, parent);
        Items = new List<T>(size);
        GenerateItemsPool(hasScene);
    }

    public T OriginalPrefab { get; }

    /// <summary>The free items.</summary>
    public List<T> Items { get; }

    public int Size { get; }

    public int Count => Items.Count;

    public T Get() => Count == 0 ? CreateElement() : Take(0);

    public T Get(Predicate<T> predicate) =>
        Items.FindIndex(predicate) is var index and >= 0 && Items[index].Exists() ? Take(index) : CreateElement();

    public T GetRandom() => Count == 0 ? CreateElement() : Take(Rng.Range(0, Count));

    public T Release(T item, bool resetParent = true)
    {
        Items.AddUnique(item);
        if (resetParent && !item.IsDestroyed)
        {
            item.SceneObject().Transform.SetParent(_parent);
        }

        return item;
    }

    private void GenerateItemsPool(bool hasScene)
    {
        for (var i = hasScene ? 1 : 0; i < Size; i++)
        {
            Items.Add(CreateElement());
        }

        if (hasScene)
        {
            Release(OriginalPrefab, resetParent: false);
        }
    }

    private T CreateElement() => OriginalPrefab.Instantiate(_parent);

    private T Take(int index)
    {
        var item = Items[index];
        Items.RemoveAt(index);
        return item;
    }
}
