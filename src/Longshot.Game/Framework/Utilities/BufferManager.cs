namespace Orvik;

/// <summary>A scratch store for values that must outlive a scene.</summary>
public static class BufferManager
{
    private static readonly Dictionary<object, object?> buffer = [];

    public static void SetVar(object key, object? value) => buffer[key] = value;

    /// <returns>The default also for a value of another type.</returns>
    public static T? GetVar<T>(object key, T? defVar = default) => buffer.GetValueOrDefault(key) is T value ? value : defVar;

    public static void RemoveVar(object key) => buffer.Remove(key);
}
