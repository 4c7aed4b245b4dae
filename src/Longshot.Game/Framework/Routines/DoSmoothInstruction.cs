/*
 * Steps a value towards its target once per MoveNext and reports each step, so that a routine host
 * can run it as a tween. Numbers travel as the X of a vector, which leaves one code path for both
 * kinds. The setters return the same object, so they can be chained. On arrival MoveNext either
 * calls complete and ends, or prepares the next pass.
 */
namespace Orvik;

/// <summary>A routine that moves a number or a vector to a target at constant speed.</summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    private const float ArrivalDistance = 0.00001f;

    private readonly float multiplier;
    private readonly Action<float>? changeFloat;
    private readonly Action<Vector3>? changeVector;
    private Vector3 startValue;
    private Vector3 current;
    private Vector3 target;
    private bool unscaledTime;
    /// <summary>
    /// Counts the passes still to come after this one: SetLoop(3, ...) stores 2, which falls to 1
    /// and then 0 after the first two passes, so the third one completes.
    /// </summary>
    private int loopCount;
    private bool likeYoyo;
    private Action? complete;

    public DoSmoothInstruction(float current, float target, float duration, Action<float>? onChange)
        : this(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), duration, null) => changeFloat = onChange;

    /// <summary>
    /// A duration of zero or less starts at the target, so the first step reports that value and
    /// counts as arrival.
    /// </summary>
    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? onChange)
    {
        (startValue, this.target, changeVector) = (current, target, onChange);
        (this.current, multiplier) = duration > 0f ? (current, Utils.CalcMultiplier(current, target, duration)) : (target, 0f);
    }

    public object? Current => null;

    public DoSmoothInstruction OnComplete(Action? action)
    {
        complete += action;
        return this;
    }

    public DoSmoothInstruction SetUnscaleTime(bool unscaled)
    {
        unscaledTime = unscaled;
        return this;
    }

    /// <param name="loopCount">Passes in all; 0 is one pass, and a negative count never ends.</param>
    public DoSmoothInstruction SetLoop(int loopCount, bool likeYoyo)
    {
        (this.loopCount, this.likeYoyo) = (loopCount > 0 ? loopCount - 1 : loopCount, likeYoyo);
        return this;
    }

    /// <summary>Runs from the target to the current value.</summary>
    public DoSmoothInstruction From()
    {
        (current, target) = (target, current);
        return this;
    }

    public bool MoveNext()
    {
        current = Vector3.MoveTowards(current, target, (unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * multiplier);
        changeFloat?.Invoke(current.X);
        changeVector?.Invoke(current);
        if (Vector3.Distance(current, target) >= ArrivalDistance)
        {
            return true;
        }

        if (loopCount == 0)
        {
            complete?.Invoke();
            return false;
        }

        // Going from 0 to 10, yoyo makes the next pass run from 10 to 0; otherwise the value jumps
        // back to 0.
        if (likeYoyo)
        {
            (target, startValue) = (startValue, current);
        }
        else
        {
            current = startValue;
        }

        if (loopCount > 0)
        {
            loopCount--;
        }

        return true;
    }

    public void Reset()
    {
    }
}
