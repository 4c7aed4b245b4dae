namespace Game.Scripts.Utils.Coroutines;

/// <summary>A handler of routines on a runner. It ends when the runner is disabled, and its routines end with it.</summary>
public abstract class CoroutineHandlerBase(ICoroutineRunner coroutineRunner, Action? deferredAction)
    : CoroutineAwaitableWithDefActionBase(deferredAction)
{
    // Routines are known by their bodies: one may end this handler in its first step, before it has a handle.
    private readonly List<IEnumerator> _coroutines = new(2);

    protected override bool TryRun()
    {
        if (!coroutineRunner.IsActive)
        {
            EngineLog.Error($"[{GetType().Name}] Runner is not alive, unable to start coroutine!");
            return false;
        }

        coroutineRunner.OnDisabled += Dispose;
        return CheckAndRun();
    }

    /// <returns>False when there is nothing to run.</returns>
    protected abstract bool CheckAndRun();

    /// <summary>Ends the members that are handlers themselves.</summary>
    protected virtual void DisposeHandlers()
    {
    }

    /// <summary>Runs the body's first step now. <paramref name="onEnded"/> is never called from within this call.</summary>
    protected void StartWatched(IEnumerator? body, Action onEnded) =>
        Start(Watch(body is null or ICoroutineHandler ? CoroutineUtils.WrapCoroutine(body, null) : body, onEnded));

    protected sealed override void Disposed() => Stop();

    protected sealed override void Completed() => Stop();

    private IEnumerator Watch(IEnumerator body, Action onEnded)
    {
        // A body that ends in its first step has no handle, which makes this a wait of one frame.
        yield return Start(body);
        onEnded();
    }

    private Routine? Start(IEnumerator routine)
    {
        _coroutines.Add(routine);
        return coroutineRunner.Runner.StartRoutine(routine);
    }

    private void Stop()
    {
        foreach (var routine in _coroutines)
        {
            coroutineRunner.Runner.StopRoutine(routine);
        }

        _coroutines.Clear();
        coroutineRunner.OnDisabled -= Dispose;
        DisposeHandlers();
    }
}
