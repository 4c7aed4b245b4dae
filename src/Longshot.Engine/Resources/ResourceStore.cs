namespace Longshot.Engine;

/// <summary>Assets and templates by path. Each is built on first use and then shared. Paths ignore case.</summary>
public static class ResourceStore
{
    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => Entries.Keys;

    /// <summary>Registers a builder, which runs as in <see cref="Templates.Build"/>. A template is registered as its root object.</summary>
    public static void Register<T>(string path, Func<T> builder) where T : class
    {
        if (!Entries.TryAdd(path, new Entry(path, typeof(T), builder)))
        {
            throw new ArgumentException($"Two resources are registered as '{path}'.", nameof(path));
        }
    }

    public static bool Contains(string path) => Entries.ContainsKey(path);

    /// <summary>Nothing for an unknown path or another type. A template loads as its root object or as any component on it.</summary>
    public static T? Load<T>(string? path) where T : class =>
        path is not null && Entries.TryGetValue(path, out var entry) ? entry.As<T>() : null;

    /// <summary>For content that names other content, where a miss is a mistake.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at '{path}'.");

    /// <summary>Everything of that type in a folder and below, in order of path.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => [.. PathsUnder(folder).Select(Load<T>).OfType<T>()];

    /// <summary>Lists a folder and all below it without building anything.</summary>
    public static IEnumerable<string> PathsUnder(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return Entries.Keys.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal);
    }

    /// <summary>Completes on the main thread in the next frame.</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await MainThread.NextFrame();
        return Load<T>(path);
    }

    /// <summary>Lets go of a built resource; the next load builds it again.</summary>
    public static void Unload(object resource)
    {
        foreach (var entry in Entries.Values.Where(entry => entry.Value == resource))
        {
            entry.Value = null;
        }
    }

    private sealed class Entry(string path, Type type, Func<object> builder)
    {
        private bool _building;

        public object? Value { get; set; }

        public T? As<T>() where T : class
        {
            // Asking a folder of sounds for its templates must not synthesise every sound.
            if (type.IsAssignableTo(typeof(Asset)) && typeof(T).IsAssignableTo(typeof(EngineObject)))
            {
                return null;
            }

            return (Value ??= Build()) switch
            {
                T match => match,
                GameObject root => root.GetComponent<T>(),
                Asset asset => asset.ConvertTo(typeof(T)) as T,
                _ => null,
            };
        }

        private object Build()
        {
            if (_building)
            {
                throw new InvalidOperationException($"The resource '{path}' needs itself in order to be built.");
            }

            _building = true;
            try
            {
                var value = Templates.Build(builder);
                if (value is Asset { AssetName: "" } asset)
                {
                    asset.AssetName = path[(path.LastIndexOf('/') + 1)..];
                }

                var built = value is Component component ? component.GameObject : value;
                if (built is GameObject template)
                {
                    Copier.Plan(template);
                }

                return built;
            }
            finally
            {
                _building = false;
            }
        }
    }
}
