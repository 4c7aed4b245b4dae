/*
 * Loads assets from ResourceStore, instantiates them, and hands out and takes back pooled
 * instances through ObjectPoolManager. The Create overloads with a path load a template and pass
 * it to those that take one, where Existing rejects a missing template. The Immortal variants also
 * keep the new object across scenes. Reuse and Release work as a pair: Release finds the pool
 * through the instance's template, so it raises for an object that no pool made.
 */
namespace Veltrane.Quarn.Core;

/// <summary>The game's door to resources, instances and pools. Whatever is missing raises, except in <see cref="LoadAsync{T}"/>.</summary>
public static class Assets
{
    public static T[] LoadAll<T>(string path) where T : class =>
        ResourceStore.LoadAll<T>(path) is { Length: > 0 } assets ? assets : throw NotFound(path);

    public static T Load<T>(string path) where T : class => ResourceStore.Load<T>(path) ?? throw NotFound(path);

    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        try
        {
            return await ResourceStore.LoadAsync<T>(path);
        }
        catch (Exception)
        {
            // Whatever the load threw ends as this one exception type; a load that ends in null is
            // returned as null.
            throw NotFound(path);
        }
    }

    public static T Create<T>(string path) where T : EngineObject => Create(TemplateAt<T>(path));

    public static T Create<T>(string path, Transform? parent) where T : EngineObject => Create(TemplateAt<T>(path), parent);

    /// <summary>
    /// A null from LoadAsync is caught by Existing inside Create.
    /// </summary>
    public static async Task<T> CreateAsync<T>(string path) where T : EngineObject => Create(await LoadAsync<T>(path));

    public static T Create<T>(T? template) where T : EngineObject => Existing(template).Instantiate();

    /// <summary>
    /// A missing parent raises here; it isn't read as a wish for no parent.
    /// </summary>
    public static T Create<T>(T? template, Transform? parent) where T : EngineObject =>
        Existing(template).Instantiate(parent.Exists() ? parent : throw new NullReferenceException("Parent is null"));

    /// <summary>
    /// Goes through Load, so a missing asset raises NullResourcesLoadException, where Create with a
    /// path raises NullReferenceException.
    /// </summary>
    public static T CreateImmortal<T>(string path) where T : EngineObject => CreateImmortal(Load<T>(path));

    public static T CreateImmortal<T>(T? template) where T : EngineObject => KeepAcrossScenes(Create(template));

    public static async Task<T> CreateImmortalAsync<T>(string path) where T : EngineObject => KeepAcrossScenes(await CreateAsync<T>(path));

    public static GameObject Reuse(GameObject template) => ObjectPoolManager.Instance.EnsurePoolByTemplate(template).Reuse();

    public static T Reuse<T>(T template) where T : Component => Reuse(template.GameObject).AsComponent<T>();

    /// <summary>Does nothing for a missing instance, nor at shutdown, when the pools go in no particular order.</summary>
    public static void Release(GameObject? instance)
    {
        if (instance.Exists() && !Application.IsQuitting)
        {
            ObjectPoolManager.Instance.EnsurePoolByInstance(instance).Release(instance);
        }
    }

    /// <summary>Releases after a delay in game time, unless the instance was released meanwhile: it may have a new user by then.</summary>
    public static void Release(GameObject? instance, float delay)
    {
        var reference = instance?.GetComponent<TemplateReference>();
        // Remembers which use this is. If the count is 3 now and someone releases the instance
        // early, it is 4 when the timer fires and nothing happens.
        var releases = reference?.ReleaseCount;
        Timers.After(delay, () =>
        {
            // Without a TemplateReference both sides are null and equal, so Release runs: it
            // ignores a missing instance and raises for one that exists.
            if (reference?.ReleaseCount == releases)
            {
                Release(instance);
            }
        });
    }

    private static NullResourcesLoadException NotFound(string path) => new($"File {path} not found.");

    private static T TemplateAt<T>(string path) where T : EngineObject =>
        ResourceStore.Load<T>(path) ?? throw new NullReferenceException($"Asset at path \"{path}\" not found");

    private static T Existing<T>(T? template) where T : EngineObject =>
        template.Exists() ? template : throw new NullReferenceException("Asset is null, it cant be instantiated");

    private static T KeepAcrossScenes<T>(T instance) where T : EngineObject
    {
        instance.SceneObject().KeepAcrossScenes();
        return instance;
    }
}
