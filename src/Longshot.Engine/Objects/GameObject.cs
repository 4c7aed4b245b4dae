using System.Diagnostics.CodeAnalysis;

namespace Longshot.Engine;

/// <summary>A named node of a scene or of a template, with a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private static readonly Stack<List<Component>> SpareLists = [];

    private readonly List<Component> _components = [];
    private bool _dying;

    /// <summary>An active, empty object under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public GameObject(string name, Transform? parent = null)
        : this(name, parent, new Transform())
    {
    }

    /// <summary>An object with a special kind of transform.</summary>
    public GameObject(string name, Transform? parent, Transform transform)
        : this(name, transform, parent?.GameObject.IsTemplate ?? Templates.IsBuilding) => Place(parent);

    /// <summary>An object that is nowhere until <see cref="Place"/>.</summary>
    internal GameObject(string name, Transform transform, bool isTemplate)
    {
        MainThread.Require();
        Name = name;
        IsTemplate = isTemplate;
        Transform = transform;
        Attach(transform);
    }

    public override string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>From 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active, with all ancestors active. Never true in a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A template is in no scene and gets no callbacks: it is only there to be copied.</summary>
    public bool IsTemplate { get; private set; }

    public Scene? Scene => Transform.Root.GameObject.RootOf;

    /// <summary>In the order added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal Scene? RootOf { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Takes this root object, with all below it, out of reach of scene changes.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is null)
        {
            MoveTo(SceneManager.Persistent);
        }
    }

    /// <summary>Makes this root object part of another scene.</summary>
    public void MoveTo(Scene? scene)
    {
        RootOf?.RootList.Remove(this);
        RootOf = scene;
        scene?.RootList.Add(this);
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public Component AddComponent(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a new component whose fields are already set; on an active object it wakes and is enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        MainThread.Require();
        Attach(component);
        component.Wake();
        component.SyncEnabled();
        return component;
    }

    /// <summary>The first component of that class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Looks at this object, then depth first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = GetComponent<T>();
        for (var i = 0; match is null && i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject is var child && (includeInactive || child.ActiveSelf))
            {
                match = child.GetComponentInChildren<T>(includeInactive);
            }
        }

        return match;
    }

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetComponentsInChildren{T}"/> would return.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.ChildSpan)
        {
            if (includeInactive || child.GameObject.ActiveSelf)
            {
                child.GameObject.CollectComponents(found, includeInactive);
            }
        }
    }

    /// <summary>Looks at this object, then up through its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    public override void DestroyNow()
    {
        if (_dying)
        {
            return;
        }

        _dying = true;
        RefreshActive();
        foreach (var component in _components.Skip(1).ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in Transform.ChildSpan.ToArray())
        {
            child.GameObject.DestroyNow();
        }

        Transform.DestroyNow();
        Transform.Link(null);
        MoveTo(null);
        IsDestroyed = true;
    }

    internal void Attach(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
    }

    internal void Forget(Component component) => _components.Remove(component);

    internal void Place(Transform? parent)
    {
        if (parent is not null && parent.GameObject.IsTemplate != IsTemplate)
        {
            throw new InvalidOperationException($"'{Name}' can't go under '{parent.Name}': only one of them is a template.");
        }

        var scene = Scene ?? SceneManager.Active;
        Transform.Link(parent);
        MoveTo(parent is null && !IsTemplate ? scene : null);
        RefreshActive();
    }

    /// <summary>Turns a freshly built tree into live objects; they wake at the next <see cref="RefreshActive"/>.</summary>
    internal void LeaveTemplate()
    {
        IsTemplate = false;
        foreach (var child in Transform.ChildSpan)
        {
            child.GameObject.LeaveTemplate();
        }
    }

    internal void RefreshActive() => RefreshActive([this]);

    internal static void RefreshActive(ReadOnlySpan<GameObject> roots)
    {
        // Flags first and callbacks after, so that every callback sees the whole tree in its new state.
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots)
        {
            root.Propagate(root.Transform.Parent?.GameObject.ActiveInHierarchy ?? !root.IsTemplate, affected);
        }

        foreach (var component in affected)
        {
            component.Wake();
        }

        foreach (var component in affected)
        {
            var leaving = !component.GameObject.ActiveInHierarchy;
            if (leaving)
            {
                component.StopAllRoutines();
            }

            component.SyncEnabled();
        }

        affected.Clear();
        SpareLists.Push(affected);
    }

    private void Propagate(bool parentActive, List<Component> affected)
    {
        var active = parentActive && ActiveSelf && !_dying;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        affected.AddRange(_components);
        foreach (var child in Transform.ChildSpan)
        {
            child.GameObject.Propagate(active, affected);
        }
    }

    internal void CopySettings(GameObject source) => (Layer, Tag, ActiveSelf) = (source.Layer, source.Tag, source.ActiveSelf);
}
