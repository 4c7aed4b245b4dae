/*
 * Gathers conditions through chained calls and tests them when LayerPlayer asks. A condition is an
 * open range on a float parameter, flags and triggers included, so one loop in TryTake judges them
 * all. With neither a condition nor an exit time, the transition is taken at the first test.
 */
namespace Longshot.Engine.Animation;

/// <summary>A way from one state to another, taken when all its conditions hold.</summary>
public sealed class Transition
{
    private const float Half = 0.5f;

    private readonly List<(int Parameter, float Above, float Below)> _conditions = [];
    private int? _trigger;

    internal Transition(AnimatorState target, float blendSeconds) => (Target, BlendSeconds) = (target, blendSeconds);

    internal AnimatorState Target { get; }

    internal float BlendSeconds { get; }

    internal float? ExitTime { get; private set; }

    internal bool HasTrigger => _trigger is not null;

    /// <summary>Needs a trigger, and uses it up.</summary>
    public Transition On(string trigger)
    {
        _trigger = Animator.StringToHash(trigger);
        return When(trigger);
    }

    public Transition When(string flag, bool value = true) => WhenEqual(flag, value ? 1 : 0);

    /// <summary>
    /// Both ends are excluded: 3 accepts values between 2.5 and 3.5, and a true flag those between
    /// 0.5 and 1.5.
    /// </summary>
    public Transition WhenEqual(string parameter, int value) => Require(parameter, value - Half, value + Half);

    public Transition WhenAbove(string parameter, float value) => Require(parameter, value, float.PositiveInfinity);

    public Transition WhenBelow(string parameter, float value) => Require(parameter, float.NegativeInfinity, value);

    /// <summary>Not before the state has played this share of its length.</summary>
    public Transition AtEnd(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    internal bool TryTake(Animator animator, double normalizedTime)
    {
        // Without an exit time, the comparison with null is false and the conditions alone decide.
        // Time runs on past 1, so an end once reached stays reached.
        if (normalizedTime < ExitTime)
        {
            return false;
        }

        foreach (var (parameter, above, below) in _conditions)
        {
            if (animator.GetFloat(parameter) is var value && (value <= above || value >= below))
            {
                return false;
            }
        }

        // Comes after all the tests, so a refused transition leaves the trigger set for another
        // one or a later frame.
        if (_trigger is { } trigger)
        {
            animator.ResetTrigger(trigger);
        }

        return true;
    }

    private Transition Require(string parameter, float above, float below)
    {
        _conditions.Add((Animator.StringToHash(parameter), above, below));
        return this;
    }
}
