/*
 * Steps an enumerator for its host component, in time with RoutineScheduler. The scheduler resumes
 * it at the start, polls it once a frame, and resumes it directly at the end-of-frame and
 * fixed-step moments or when joined work ends. Each resume runs the body up to its next real wait,
 * which is held in Awaited. An exception from the body or from a wait stops this routine and is
 * logged.
 */
namespace Longshot.Engine;

/// <summary>A started routine. Another routine may yield it, and resumes in the frame in which it ends or is stopped.</summary>
public sealed class Routine : IJoinable
{
    private const int MostStepsWithoutWaiting = 10_000;

    /// <summary>
    /// The innermost enumerator is on top and runs first; its caller goes on once it is popped.
    /// </summary>
    private readonly Stack<IEnumerator> _calls = new(2);
    private double _due;
    /// <summary>
    /// Poll needs a later frame than this, so even a wait of zero seconds costs one.
    /// </summary>
    private int _yieldFrame;
    private bool _stepping;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Body = body;
        _calls.Push(body);
    }

    public bool IsRunning { get; private set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    internal Component Host { get; }

    internal IEnumerator Body { get; }

    internal object? Awaited { get; private set; }

    internal bool CanJoin => IsRunning && !_stepping && Awaited is IJoinable { KeepWaiting: false };

    internal void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Awaited = null;
            Host.Forget(this);
        }
    }

    /// <summary>Resumes the routine if its wait is over.</summary>
    internal void Poll()
    {
        try
        {
            if (IsRunning && _yieldFrame < Time.FrameCount && IsWaitOver())
            {
                Resume();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Resume()
    {
        _stepping = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        _stepping = false;
    }

    private void Fail(Exception exception)
    {
        Stop();
        EngineLog.Exception(exception);
    }

    /// <summary>
    /// A null or unknown yield is over at once, which with the frame check in Poll makes one frame.
    /// The two moments stay false here because ResumeAll ends them.
    /// </summary>
    private bool IsWaitOver() => Awaited switch
    {
        Wait.Duration duration => duration.Clock >= _due,
        IWait wait => !wait.KeepWaiting,
        Task task => task.IsCompleted,
        _ => Awaited != Wait.EndOfFrame && Awaited != Wait.FixedStep,
    };

    private void RunToNextWait()
    {
        Awaited = null;
        _yieldFrame = Time.FrameCount;
        for (var steps = 0; IsRunning; steps++)
        {
            // Only this resume is cut short: with nothing awaited, the routine carries on in the
            // next frame.
            if (steps == MostStepsWithoutWaiting)
            {
                EngineLog.Error($"The routine {_calls.Peek().GetType().FullName} on '{Host.Name}' loops without waiting.");
                return;
            }

            var call = _calls.Peek();
            if (!call.MoveNext())
            {
                _calls.Pop();
                if (_calls.Count == 0)
                {
                    Stop();
                }
            }
            else if (IsRunning && Await(call.Current))
            {
                return;
            }
        }
    }

    /// <returns>False when the routine goes straight on.</returns>
    private bool Await(object? yielded)
    {
        switch (yielded)
        {
            case IWait { KeepWaiting: false }:
                return false;
            case IEnumerator nested and not IWait:
                _calls.Push(nested);
                return false;
            case Wait.Duration duration:
                // Kept here, not in the duration, which several routines may share: 2 seconds
                // yielded at 10 are due at 12.
                _due = duration.Clock + duration.Length;
                break;
        }

        Awaited = yielded;
        return true;
    }
}
