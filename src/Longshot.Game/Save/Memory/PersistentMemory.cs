/*
 * Keeps variables in a dictionary keyed by the hash of their name. The typed setters all end in
 * Set(VarName, Val), which stores the value and then raises onSet. Reads go through TryGet: Get
 * throws on a missing key, while the GetOr methods fall back to a default Val. Load replays the
 * saved entries through Set, and Save builds a new list for the record from the dictionary.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>Saved flags and counters that have no field of their own in the game record.</summary>
public sealed class PersistentMemory : IPersistent
{
    private readonly MemoryScope scope = new();

    /// <summary>Also raised for each variable that a load restores.</summary>
    public event Action<VarName, Val>? onSet;

    public event Action<VarName>? onUnset;

    /// <summary>
    /// Stores before raising the event, so a handler that reads the key sees the new value. The Val
    /// is kept by reference, so changing it later alters the memory without an event.
    /// </summary>
    public void Set(VarName key, Val val)
    {
        scope.Set(key, val);
        onSet?.Invoke(key, val);
    }

    public void Set(VarName key, float value) => Set(key, new Val { num = value });

    /// <summary>
    /// The number is held as a double, so whole values are exact only up to 2^53: 9007199254740993
    /// reads back as 9007199254740992.
    /// </summary>
    public void SetInt(VarName key, long value) => Set(key, new Val { num = value });

    public void SetBool(VarName key, bool value) => Set(key, new Val { bval = value });

    public void SetString(VarName key, string value) => Set(key, new Val { str = value });

    public Val Get(VarName key) => TryGet(key, out var val) ? val : throw new KeyNotFoundException($"Variable {key.s}(h:{key.n}) not set");

    public bool TryGet(VarName key, [NotNullWhen(true)] out Val? val) => scope.TryGet(key, out val);

    /// <summary>
    /// On a miss the new Val is not stored, so changing it leaves the memory as it was; on a hit
    /// the caller gets the stored instance itself.
    /// </summary>
    public Val GetOr(VarName key) => TryGet(key, out var val) ? val : new Val();

    public bool GetOrBool(VarName key) => GetOr(key).bval;

    public string GetOrString(VarName key) => GetOr(key).str;

    /// <summary>
    /// The cast drops the fraction, so 2.9 gives 2; a missing key gives 0.
    /// </summary>
    public long GetOrInt(VarName key) => (long)GetOr(key).num;

    public bool IsSet(VarName key) => TryGet(key, out _);

    /// <summary>
    /// Raises onUnset even when the key was not set.
    /// </summary>
    public void Unset(VarName key)
    {
        scope.Unset(key);
        onUnset?.Invoke(key);
    }

    /// <summary>Raises no event.</summary>
    public void Clear() => scope.Clear();

    public void Load(DataGame data)
    {
        Clear();
        foreach (var saved in data.lmemory)
        {
            // The text of the name is not saved, so handlers of onSet must compare the hash during
            // a load. If two entries share an id, the later one wins.
            Set(new VarName(saved.id, ""), new Val { num = saved.num, str = saved.str ?? "" });
        }
    }

    /// <summary>
    /// Booleans need no column of their own, because Val keeps them in num.
    /// </summary>
    public void Save(DataGame data) =>
        data.lmemory =
            [.. scope.vars.Values.Select(entry => new DataVar { id = entry.key.n, num = entry.val.num, str = entry.val.str ?? "" })];

    public readonly record struct KeyVal(VarName key, Val val);

    public sealed class MemoryScope
    {
        /// <summary>
        /// Keyed by hash alone: two names with the same hash share one slot, and the last one set
        /// replaces both name and value.
        /// </summary>
        public readonly Dictionary<uint, KeyVal> vars = [];

        public void Set(VarName key, Val val) => vars[key.n] = new KeyVal(key, val);

        public bool TryGet(VarName key, [NotNullWhen(true)] out Val? val)
        {
            val = vars.TryGetValue(key.n, out var entry) ? entry.val : null;
            return val is not null;
        }

        public void Unset(VarName key) => vars.Remove(key.n);

        public void Clear() => vars.Clear();
    }
}
