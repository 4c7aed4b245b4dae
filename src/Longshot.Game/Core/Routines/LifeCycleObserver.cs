namespace Game.Scripts.Utils.Coroutines;

/// <summary>The host of routine handlers.</summary>
public interface ICoroutineRunner
{
    event Action? OnDisabled;

    /// <summary>Whether routines can be started now.</summary>
    bool IsActive { get; }

    Component Runner { get; }
}

public interface IGameObjectLifeCycleObserver
{
    event Action<IGameObjectLifeCycleObserver>? OnDestroyed;

    bool IsAlive { get; }

    GameObject GameObject { get; }
}

/// <summary>Runs routines on its object and reports when that object is disabled or destroyed.</summary>
public sealed class LifeCycleObserver : Component, ICoroutineRunner, IGameObjectLifeCycleObserver
{
    private bool _isAlive = true;

    public event Action<IGameObjectLifeCycleObserver>? OnDestroyed;

    public event Action? OnDisabled;

    // Read off the object, so that a neighbour that is enabled ahead of this component can already start routines.
    public bool IsActive => _isAlive && Enabled && GameObject.ActiveInHierarchy;

    public bool IsAlive => _isAlive;

    public Component Runner => this;

    protected override void OnDisable() => OnDisabled?.Invoke();

    protected override void OnDestroy()
    {
        _isAlive = false;
        OnDestroyed?.Invoke(this);
    }
}
