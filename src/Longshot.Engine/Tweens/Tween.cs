namespace Longshot.Engine.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It plays by itself from the frame in which it is made, also on inactive objects, reads its start value when it
/// starts, and ends without completing when its target is destroyed. A routine may yield it. <see cref="TweenOptions"/> sets it up.
/// </summary>
public abstract partial class Tween : IJoinable
{
    public const int Endless = -1;

    private double _elapsed;
    private int _loopsDone;
    private bool _begun;
    private bool _listed = true;

    // Bumped by whatever overrules a seek, so that a seek stops when one of its own callbacks does so.
    private int _interruptions;

    private protected Tween(float seconds, object? target)
    {
        Duration = seconds > 0f ? seconds : 0f;
        Subject = target;
        TweenScheduler.Add(this);
    }

    /// <summary>Seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once killed, which completing also does unless the tween is kept alive.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public bool IsPaused { get; private set; }

    public bool IsComplete => _loopsDone == LoopCount;

    bool IWait.KeepWaiting => IsActive && !IsComplete;

    internal object? Subject { get; set; }

    internal Ease EaseKind { get; set; }

    internal Curve? EaseCurve { get; set; }

    internal float DelaySeconds { get; set; }

    internal int LoopCount { get; set; } = 1;

    internal LoopType LoopKind { get; set; }

    internal bool UsesRealTime { get; set; }

    internal bool IsKeptAlive { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? LoopEnded { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal bool IsScheduled => IsActive && _listed;

    internal double TotalSeconds => LoopCount == Endless ? double.PositiveInfinity : DelaySeconds + (double)Duration * LoopCount;

    internal virtual bool HasLostTarget => Subject is EngineObject { IsDestroyed: true };

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    /// <summary>Goes back to the start values and to before the delay, and stays there, paused.</summary>
    public void Rewind()
    {
        if (IsActive && !HasLostTarget)
        {
            _interruptions++;
            Reset();
            IsPaused = true;
        }
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end. An endless tween has none and plays on.</summary>
    /// <param name="withCallbacks">False skips every callback, a sequence's inner ones too.</param>
    public void Complete(bool withCallbacks = true)
    {
        if (IsActive && !IsComplete && LoopCount != Endless)
        {
            _interruptions++;
            RunTo(TotalSeconds, withCallbacks);
        }
    }

    /// <summary>Ends the tween where it is, or at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (IsActive)
        {
            IsActive = false;
            _interruptions++;
            Raise(Killed);
        }
    }

    internal void Advance()
    {
        if (HasLostTarget)
        {
            Kill();
        }
        else if (IsPlaying)
        {
            // A long frame that ended before the tween was made must not swallow it.
            var real = _elapsed == 0 ? MathF.Min(Time.UnscaledDeltaTime, Time.LongestFrame) : Time.UnscaledDeltaTime;
            RunTo(_elapsed + (UsesRealTime ? real : Time.DeltaTime), notify: true);
        }
    }

    /// <summary>Hands the tween over to a sequence.</summary>
    internal void Unschedule() => _listed = false;

    internal void Reset()
    {
        var hasMoved = _begun && (_elapsed > 0 || _loopsDone > 0);
        (_elapsed, _loopsDone) = (0, 0);
        if (hasMoved)
        {
            ShowStart();
        }
    }

    internal void Seek(double seconds, bool notify)
    {
        _elapsed = seconds;
        if (seconds < DelaySeconds)
        {
            return;
        }

        var interruptions = _interruptions;
        if (!_begun)
        {
            _begun = true;
            Begin();
            Raise(notify ? Started : null);
        }

        var played = seconds - DelaySeconds;
        var loops = seconds >= TotalSeconds ? LoopCount : Duration > 0f ? (int)(played / Duration) : _loopsDone + 1;
        var wasComplete = IsComplete;
        _loopsDone = Math.Min(_loopsDone, loops);
        while (_loopsDone < loops && interruptions == _interruptions)
        {
            ShowInLoop(1f, notify);
            if (interruptions == _interruptions)
            {
                EndLoop(notify);
            }
        }

        if (interruptions == _interruptions && !IsComplete && Duration > 0f)
        {
            ShowInLoop((float)(played / Duration - _loopsDone), notify);
        }

        if (notify && interruptions == _interruptions)
        {
            Raise(Updated);
            Raise(IsComplete && !wasComplete ? Completed : null);
        }
    }

    private protected virtual Ease DefaultEase => Ease.OutQuad;

    private protected int Interruptions => _interruptions;

    private protected virtual void Begin()
    {
    }

    /// <param name="progress">The share of one loop, before easing.</param>
    private protected abstract void Show(float progress, bool notify);

    private protected virtual void ShowStart() => Show(0f, notify: false);

    private protected float Eased(float progress) =>
        EaseCurve?.Evaluate(progress * EaseCurve.EndTime) ?? (EaseKind == Ease.Unset ? DefaultEase : EaseKind).Evaluate(progress);

    private static void Raise(Action? callback)
    {
        if (callback is not null)
        {
            EngineLog.Guard(callback);
        }
    }

    private void ShowInLoop(float progress, bool notify) =>
        Show(LoopKind == LoopType.Yoyo && _loopsDone % 2 == 1 ? 1f - progress : progress, notify);

    private void EndLoop(bool notify)
    {
        _loopsDone++;
        if (!IsComplete && LoopKind == LoopType.Restart)
        {
            ShowStart();
        }

        Raise(notify ? LoopEnded : null);
    }

    private void RunTo(double seconds, bool notify)
    {
        try
        {
            if (!HasLostTarget)
            {
                Seek(seconds, notify);
            }
        }
        catch (Exception exception)
        {
            Kill();
            EngineLog.Exception(exception);
        }

        if (IsComplete && !IsKeptAlive)
        {
            Kill();
        }
    }
}
