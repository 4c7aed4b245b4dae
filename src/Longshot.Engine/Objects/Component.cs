using System.Diagnostics.CodeAnalysis;

namespace Longshot.Engine;

/// <summary>
/// One behaviour of a scene object. Callbacks come in the order wake, enable, start, updates, disable, destroy, and never on a
/// template. An exception in one is logged and ends only that call. <see cref="Copier"/> says which fields a copy takes.
/// </summary>
public abstract class Component : EngineObject
{
    [Copied] private bool _enabled = true;
    private List<Routine>? _routines;
    private bool _awake;
    private bool _dying;

    [NotCopied] public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public sealed override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Switching this off stops the callbacks, but not the routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            SyncEnabled();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    [NotCopied] internal bool HasStarted { get; set; }

    [NotCopied] internal bool IsListed { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => GameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs the routine's first step now and the rest in later frames, until the object is deactivated or destroyed.
    /// <see cref="Wait"/> lists what it may yield.
    /// </summary>
    /// <returns>Nothing when the routine ended in its first step or could not start.</returns>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            EngineLog.Error($"A routine can't start on '{Name}', which is inactive.");
            return null;
        }

        var routine = new Routine(this, body);
        (_routines ??= []).Add(routine);
        RoutineScheduler.Start(routine);
        return routine.IsRunning ? routine : null;
    }

    /// <summary>Does nothing for a routine of another component. A routine that stops itself runs on to its next yield.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine?.Host == this)
        {
            routine.Stop();
        }
    }

    /// <inheritdoc cref="StopRoutine(Routine)"/>
    public void StopRoutine(IEnumerator? body)
    {
        for (var i = (_routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_routines![i].Body == body)
            {
                _routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        while (_routines is { Count: > 0 })
        {
            _routines[^1].Stop();
        }
    }

    public sealed override void DestroyNow()
    {
        if (_dying)
        {
            return;
        }

        _dying = true;
        SyncEnabled();
        StopAllRoutines();
        if (_awake)
        {
            EngineLog.Guard(this, static component => component.OnDestroy());
        }

        IsDestroyed = true;
        GameObject.Forget(this);
    }

    /// <summary>Once, when the object is first active, even if this component is not enabled. Template fields are set by now.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>When a tree becomes active, all of it wakes before any of it is enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After routines, tweens and animation.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void Forget(Routine routine) => _routines!.Remove(routine);

    internal void Wake()
    {
        if (!_awake && !_dying && GameObject.ActiveInHierarchy)
        {
            _awake = true;
            EngineLog.Guard(this, static component => component.OnWake());
        }
    }

    internal void SyncEnabled()
    {
        var wanted = _awake && _enabled && !_dying && GameObject.ActiveInHierarchy;
        if (wanted == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = wanted;
        if (wanted)
        {
            Lifecycle.Enlist(this);
        }

        Call(wanted ? Callback.Enable : Callback.Disable);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Enable: OnEnable(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Pause: OnApplicationPause(Application.IsPaused); break;
                case Callback.Focus: OnApplicationFocus(!Application.IsPaused); break;
                case Callback.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
