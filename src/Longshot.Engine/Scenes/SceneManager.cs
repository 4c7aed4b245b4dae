namespace Longshot.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene and becomes the active one.</summary>
    Single,

    Additive,
}

/// <summary>The scenes that exist and those that are loaded.</summary>
public static class SceneManager
{
    private static readonly List<Definition> Definitions = [];
    private static readonly List<Scene> Open = [];
    private static readonly List<SceneOperation> Operations = [];
    private static double _loadTime;

    /// <summary>Raised with the old and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised when a scene's objects are awake and enabled, before they start.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Holds what is kept across scenes, and whatever is made while no scene is loaded.</summary>
    public static Scene Persistent { get; } = new("Persistent", -1);

    /// <summary>Where new parentless objects go.</summary>
    public static Scene Active { get; private set; } = Persistent;

    public static IReadOnlyList<Scene> Loaded => Open;

    public static IEnumerable<string> RegisteredNames => Definitions.Select(definition => definition.Name);

    /// <summary>Game seconds since the last single load.</summary>
    public static float TimeSinceLoad => (float)(Time.GameTime - _loadTime);

    /// <param name="build">
    /// Runs at each load. What it puts under the given node becomes the scene's roots, which then wake together.
    /// </param>
    public static void Register(string name, int buildIndex, Action<Transform> build) =>
        Definitions.Add(new Definition(name, buildIndex, build));

    public static bool CanLoad(string name) => Definitions.Exists(definition => definition.Name == name);

    public static string? NameOf(int buildIndex) => Definitions.Find(definition => definition.BuildIndex == buildIndex)?.Name;

    public static Scene? FindLoaded(string name) => Open.Find(scene => scene.Name == name);

    /// <summary>Builds a scene's objects as a template, for inspection.</summary>
    public static GameObject BuildTemplate(string name) => Templates.Build(() =>
    {
        var holder = new GameObject(name);
        Definitions.First(definition => definition.Name == name).Build(holder.Transform);
        return holder;
    });

    /// <returns>Nothing, with a logged error, for an unknown name.</returns>
    public static SceneOperation? LoadAsync(string name, LoadMode mode = LoadMode.Single) =>
        Verify(name) ? Begin(() => Load(name, mode)) : null;

    /// <inheritdoc cref="LoadAsync"/>
    public static Scene? Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!Verify(name))
        {
            return null;
        }

        var holder = BuildTemplate(name);
        var scene = new Scene(name, Definitions.First(definition => definition.Name == name).BuildIndex);
        if (mode == LoadMode.Single)
        {
            Open.ToList().ForEach(Close);
            _loadTime = Time.GameTime;
        }

        Open.Add(scene);
        var previous = Active;
        Active = mode == LoadMode.Single || Open.Count == 1 ? scene : Active;
        Populate(scene, holder);
        AnnounceActive(previous);
        EngineLog.Guard(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
    }

    public static Scene CreateEmpty(string name)
    {
        var scene = new Scene(name, -1);
        Open.Add(scene);
        return scene;
    }

    /// <summary>Unloading the active scene activates one that remains.</summary>
    /// <returns>Nothing for a scene that is not loaded.</returns>
    public static SceneOperation? UnloadAsync(Scene scene) => !Open.Contains(scene) ? null : Begin(() =>
    {
        Close(scene);
        if (Active == scene)
        {
            SetActive(Open.FirstOrDefault() ?? Persistent);
        }
    });

    public static bool SetActive(Scene scene)
    {
        if (scene.IsLoaded)
        {
            var previous = Active;
            Active = scene;
            AnnounceActive(previous);
        }

        return scene.IsLoaded;
    }

    /// <summary>Every component of that class or interface on an active object, scene by scene and depth first.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Open.Append(Persistent).SelectMany(scene => scene.Roots).Where(root => includeInactive || root.ActiveSelf))
        {
            root.CollectComponents(found, includeInactive);
        }

        return found;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first active object of that name.</summary>
    public static GameObject? FindByName(string name) => FindAll<Transform>().Find(node => node.Name == name)?.GameObject;

    internal static void Step()
    {
        for (int i = 0, count = Operations.Count; i < count; i++)
        {
            Operations[i].Advance();
        }

        Operations.RemoveAll(static operation => operation.IsDone);
    }

    internal static void CloseAll()
    {
        Open.ToList().ForEach(Close);
        Active = Persistent;
        DestroyRoots(Persistent);
    }

    private static bool Verify(string name)
    {
        if (!CanLoad(name))
        {
            EngineLog.Error($"There is no scene named '{name}'.");
        }

        return CanLoad(name);
    }

    private static SceneOperation Begin(Action finish)
    {
        Operations.Add(new SceneOperation(finish));
        return Operations[^1];
    }

    private static void Populate(Scene scene, GameObject holder)
    {
        holder.LeaveTemplate();
        var roots = holder.Transform.Children.Select(child => child.GameObject).ToArray();
        foreach (var root in roots)
        {
            root.Transform.Link(null);
            root.MoveTo(scene);
        }

        GameObject.RefreshActive(roots);
    }

    private static void AnnounceActive(Scene previous)
    {
        if (previous != Active)
        {
            EngineLog.Guard(() => ActiveSceneChanged?.Invoke(previous, Active));
        }
    }

    private static void Close(Scene scene)
    {
        if (Open.Remove(scene))
        {
            DestroyRoots(scene);
            scene.IsLoaded = false;
            EngineLog.Guard(() => SceneUnloaded?.Invoke(scene));
        }
    }

    private static void DestroyRoots(Scene scene)
    {
        // A dying object's callbacks may make new ones; a second pass takes those, and no more, so that the end always comes.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var root in scene.Roots.ToArray().Where(root => root.RootOf == scene))
            {
                root.DestroyNow();
            }
        }
    }

    private sealed record Definition(string Name, int BuildIndex, Action<Transform> Build);
}
