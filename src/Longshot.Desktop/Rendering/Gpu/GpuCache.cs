/*
 * Keeps one value per key, stamps it with the current frame on every lookup, and disposes of it in
 * EndFrame once it has gone unused long enough.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>Makes graphics resources on first use and frees those that go unused.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make, int framesKept) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, int UsedIn)> _entries = [];
    private int _frame;

    public int Count => _entries.Count;

    public TValue this[TKey key] =>
        (_entries[key] = (_entries.TryGetValue(key, out var entry) ? entry.Value : make(key), _frame)).Value;

    public void EndFrame()
    {
        foreach (var (key, entry) in _entries)
        {
            // With framesKept at 300, an entry last used in frame 10 goes at the end of frame 310.
            // Removing during enumeration is allowed for a Dictionary in modern .NET.
            if (_frame - entry.UsedIn >= framesKept)
            {
                entry.Value.Dispose();
                _entries.Remove(key);
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Value.Dispose();
        }

        _entries.Clear();
    }
}
