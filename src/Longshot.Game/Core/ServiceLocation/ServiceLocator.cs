/*
 * Holds services in a ServiceManager and joins containers into a chain at lookup. Registering and
 * removing touch one container, while Get, GetTyped and GetByType climb from it to the scene's
 * container and then to the global one. The static registries are filled by the Configure methods,
 * which the bootstrappers call, and OnDestroy takes a container out again. Global and ForScene run
 * a placed bootstrapper early when they need it, so a lookup doesn't depend on the order in which
 * components wake.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Common.ServiceLocation;

/// <summary>Services by type. A lookup that misses goes on to the scene's container and then to the global one.</summary>
public sealed class ServiceLocator : Component
{
    public const string c_globalServiceLocatorName = "Service Locator [Global]";
    public const string c_sceneServiceLocatorName = "Service Locator [Scene]";

    private static readonly Dictionary<Scene, ServiceLocator> s_sceneContainers = [];
    private static ServiceLocator? s_globalContainer;

    private readonly ServiceManager m_services = new();

    /// <summary>Made on demand, except while the application quits: code that runs at shutdown must allow for null.</summary>
    public static ServiceLocator Global
    {
        get
        {
            if (s_globalContainer.Exists())
            {
                return s_globalContainer;
            }

            if (SceneManager.FindFirst<ServiceLocatorGlobalBootstrapper>() is { } placed)
            {
                placed.BootstrapOnDemand();
                // Assigned here as well, because a bootstrapper that has already run does nothing
                // on demand and would leave the field unset.
                return s_globalContainer = placed.Container;
            }

            if (Application.IsQuitting)
            {
                return null!;
            }

            var holder = new GameObject(c_globalServiceLocatorName);
            // Added before the bootstrapper, which looks for its container on the same object.
            var container = holder.AddComponent<ServiceLocator>();
            holder.AddComponent<ServiceLocatorGlobalBootstrapper>().BootstrapOnDemand();
            return container;
        }
    }

    public int ServiceCount => m_services.ServiceCount;

    public IEnumerable<KeyValuePair<Type, object>> Services => m_services.Services;

    public static ServiceLocator ForSceneOf(Component component) => ForScene(component.GameObject.Scene);

    public static ServiceLocator ForScene(Scene? scene)
    {
        // An absent or unloaded scene has no container of its own to search for, so the global one
        // answers.
        if (scene is not { IsLoaded: true })
        {
            return Global;
        }

        if (s_sceneContainers.TryGetValue(scene, out var container))
        {
            return container;
        }

        // Reached when the scene's bootstrapper hasn't run yet. Only root objects are examined;
        // running the bootstrapper registers its container, so the next call finds it in the
        // dictionary.
        foreach (var root in scene.Roots)
        {
            if (root.TryGetComponent<ServiceLocatorSceneBootstrapper>(out var bootstrapper))
            {
                bootstrapper.BootstrapOnDemand();
                return bootstrapper.Container;
            }
        }

        return Global;
    }

    [StartHook(StartPhase.Registration)]
    public static void ResetStatics()
    {
        // Both registries are emptied together, so the next lookup searches for its containers
        // afresh.
        s_globalContainer = null;
        s_sceneContainers.Clear();
    }

    /// <summary>
    /// Files the service under T, not its runtime type, and returns this container for chaining. If
    /// T is taken, the earlier service stays and an error is logged.
    /// </summary>
    public ServiceLocator Register<T>(T service) where T : class
    {
        m_services.Register(service);
        return this;
    }

    public ServiceLocator Register(Type type, object service)
    {
        m_services.Register(type, service);
        return this;
    }

    public ServiceLocator Get<T>(out T service) where T : class
    {
        service = GetTyped<T>();
        return this;
    }

    public T GetTyped<T>() where T : class => (T)GetByType(typeof(T));

    /// <summary>Looks in this container only.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class => m_services.TryGet(out service);

    /// <summary>
    /// Each miss passes the request one container up. From a container on an ordinary object it
    /// goes to the scene's, then to the global one, whose NextContainer is null, and so ends in the
    /// exception.
    /// </summary>
    public object GetByType(Type type) => m_services.TryGet(type, out var service)
        ? service
        : NextContainer()?.GetByType(type)
            ?? throw new ArgumentException($"[Service Locator] Service of type '{type.FullName}' is not registered!");

    /// <summary>Asks this container alone.</summary>
    public ServiceLocator Contains<T>(out bool result)
    {
        result = m_services.Contains<T>();
        return this;
    }

    public ServiceLocator Unregister<T>()
    {
        m_services.Unregister<T>();
        return this;
    }

    /// <summary>
    /// Silent when nothing is registered for T, where Unregister logs an error.
    /// </summary>
    public ServiceLocator TryUnregister<T>()
    {
        m_services.TryUnregister<T>();
        return this;
    }

    public void ConfigureAsGlobal(bool dontDestroyOnLoad)
    {
        if (dontDestroyOnLoad)
        {
            GameObject.KeepAcrossScenes();
        }

        // The first live container keeps the role and a later one only logs. A reference that
        // fails Exists counts as vacant and is replaced.
        if (s_globalContainer == this)
        {
            EngineLog.Warn("[Service Locator] Already configured as global.");
        }
        else if (s_globalContainer.Exists())
        {
            EngineLog.Error("[Service Locator] Another ServiceLocator is already configured as global.");
        }
        else
        {
            s_globalContainer = this;
        }
    }

    public void ConfigureForScene()
    {
        if (!s_sceneContainers.TryAdd(GameObject.Scene!, this))
        {
            EngineLog.Error("[Service Locator] Another ServiceLocator is already configured for this scene.");
        }
    }

    protected override void OnDestroy()
    {
        // Comparing with this matters: a container that was refused the role must not remove the
        // one that holds it.
        if (s_globalContainer == this)
        {
            s_globalContainer = null;
        }
        else if (GameObject.Scene is { } scene && s_sceneContainers.GetValueOrDefault(scene) == this)
        {
            s_sceneContainers.Remove(scene);
        }
    }

    private ServiceLocator? NextContainer()
    {
        if (this == s_globalContainer)
        {
            return null;
        }

        var sceneContainer = ForSceneOf(this);
        // The scene's container would otherwise get itself back and recurse without end. It goes
        // on to the field rather than the Global property, so this step creates no container.
        return sceneContainer == this ? s_globalContainer : sceneContainer;
    }
}
