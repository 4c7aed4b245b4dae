namespace Longshot.Engine;

/// <summary>The names of the 32 object layers, which cameras and physics queries select by bit mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;
    public const int AllMask = ~0;

    private static readonly Dictionary<string, int> ByName =
        new() { ["Default"] = Default, ["Ignore Raycast"] = IgnoreRaycast, ["UI"] = Ui };

    public static void Define(string name, int layer) => ByName[name] = layer;

    /// <returns>-1 for an unknown name.</returns>
    public static int Find(string name) => ByName.GetValueOrDefault(name, -1);

    /// <summary>Unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= ByName.TryGetValue(name, out var layer) ? 1 << layer : 0;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
