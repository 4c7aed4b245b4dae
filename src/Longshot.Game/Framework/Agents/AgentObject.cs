using System.Diagnostics.CodeAnalysis;

namespace Orvik;

/// <summary>A singleton component that is made on first use on the <see cref="ServiceContainer"/>.</summary>
/// <remarks>A subclass that overrides the wake or destroy callback must call the base.</remarks>
public abstract class AgentObject<T> : Component where T : AgentObject<T>, new()
{
    /// <summary>Reading this never makes the agent.</summary>
    public static T? Instance => agent;

    protected static T? agent { get; set; }

    /// <summary>A plain reference test, unlike <see cref="Existence.Exists"/>.</summary>
    public static implicit operator bool([NotNullWhen(true)] AgentObject<T>? value) => value is not null;

    public static void Destroy(EngineObject obj, float delay = 0f)
    {
        if (ServiceContainer.IsContainer(obj))
        {
            EngineLog.Error("It is impossible to destroy a service container!");
        }
        else if (delay > 0f)
        {
            obj.Destroy(delay);
        }
        else
        {
            obj.Destroy();
        }
    }

    protected static T CheckAgent() => agent ?? ServiceContainer.AddComponent<T>();

    /// <returns>False when there is no agent and no template for one.</returns>
    protected static bool CheckAgent(string templatePath) => CheckAgent(templatePath, ServiceContainer.Instantiate);

    /// <summary>As <see cref="CheckAgent(string)"/>, under the service canvas.</summary>
    protected static bool CheckUIAgent(string templatePath, bool add_beginning) =>
        CheckAgent(templatePath, template => ServiceContainer.InstantiateUI(template, add_beginning));

    protected override void OnWake()
    {
        if (agent is null)
        {
            agent = (T)this;
        }
        else
        {
            Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (agent == this)
        {
            agent = null;
        }
    }

    private static bool CheckAgent(string templatePath, Func<GameObject, GameObject> instantiate)
    {
        if (agent is not null)
        {
            return true;
        }

        if (ResourceStore.Load<GameObject>(templatePath) is not { } template)
        {
            EngineLog.Warn($"{typeof(T).FullName}: no template was found at {templatePath}");
            return false;
        }

        instantiate(template);
        return true;
    }
}
