/*
 * Repeats an event wait on request: Restart ends the current wait, which runs its deferred action,
 * and subscribes again. Blocked sets a flag that TryRun checks, so a later run is refused before
 * it subscribes. The conditional class filters in HandleEvent, and an event it rejects leaves the
 * wait running.
 */
namespace Game.Scripts.Utils.Coroutines;

/// <summary>An event wait that can be restarted until it is blocked.</summary>
public class ReusableWaitEventHandler<T>(bool isAutoRun, Action<T>? onReceiveEvent, Action? deferredAction)
    : WaitEventHandler<T>(isAutoRun, onReceiveEvent, deferredAction), IReusableWaitEventHandler<T>
{
    public override bool IsReusable => true;

    public bool IsBlocked { get; private set; }

    public void ChangeCallback(Action<T>? onReceiveEvent) => ChangeReceiveEvent(onReceiveEvent);

    public void ChangeDeferredAction(Action? deferredAction) => ChangeDeferredCallback(deferredAction);

    public void Restart()
    {
        if (!IsBlocked)
        {
            // Does nothing on a finished handler, so the deferred action runs here only if the
            // last wait was still open or none was started.
            Dispose();
            Run();
        }
    }

    public void Blocked()
    {
        IsBlocked = true;
        Dispose();
    }

    protected override bool TryRun() => !IsBlocked && base.TryRun();
}

public sealed class ReusableWaitConditionalEventHandler<T>(
    bool isAutoRun, Predicate<T> conditional, Action<T>? onReceiveEvent, Action? deferredAction)
    : ReusableWaitEventHandler<T>(isAutoRun, onReceiveEvent, deferredAction), IReusableWaitConditionalEventHandler<T>
{
    /// <summary>
    /// Field initializers run before the base constructor, so with isAutoRun the predicate is in
    /// place before the handler subscribes.
    /// </summary>
    private Predicate<T> _conditional = conditional;

    public void ChangeConditional(Predicate<T> conditional) => _conditional = conditional;

    protected override void HandleEvent(T args)
    {
        if (_conditional(args))
        {
            base.HandleEvent(args);
        }
    }
}
