/*
 * Connects a ServiceLocator to its role as the global or the scene's container. Waking and an
 * early lookup both go through BootstrapOnDemand, whose flag lets the subclass's Bootstrap run
 * once, whichever comes first.
 */
namespace Game.Scripts.Common.ServiceLocation;

/// <summary>Sets up the container on its object once: on waking, or earlier when a lookup needs it.</summary>
public abstract class Bootstrapper : Component
{
    private ServiceLocator? m_container;
    private bool m_hasBeenBootstrapped;

    public ServiceLocator Container => m_container ??= GameObject.AsComponent<ServiceLocator>();

    public void BootstrapOnDemand()
    {
        if (!m_hasBeenBootstrapped)
        {
            // Set before the call, so that a lookup made inside Bootstrap can't start it again.
            m_hasBeenBootstrapped = true;
            Bootstrap();
        }
    }

    protected override void OnWake() => BootstrapOnDemand();

    protected abstract void Bootstrap();
}

public sealed class ServiceLocatorGlobalBootstrapper : Bootstrapper
{
    internal bool m_dontDestroyOnLoad = true;

    protected override void Bootstrap() => Container.ConfigureAsGlobal(m_dontDestroyOnLoad);
}

public sealed class ServiceLocatorSceneBootstrapper : Bootstrapper
{
    protected override void Bootstrap() => Container.ConfigureForScene();
}
