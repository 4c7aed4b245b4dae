namespace Veltrane;

/// <summary>Keeps objects in order of adding, each under a handle that is never given out again.</summary>
public sealed class TempStorage<T>
{
    private readonly List<(int handle, T obj)> entries = [];
    private int next_handle = 1;

    public int Count => entries.Count;

    /// <summary>By position, not by handle.</summary>
    public T this[int i] => entries[i].obj;

    public int Add(T obj)
    {
        entries.Add((next_handle, obj));
        return next_handle++;
    }

    public bool Remove(int handle) => entries.RemoveAll(entry => entry.handle == handle) > 0;

    public int GetHandle(int i) => entries[i].handle;

    public void Clear() => entries.Clear();
}
