/*
 * Lets animator states set a parameter at a chosen moment. The base class receives both the enter
 * and the exit callback, drops the one that was not configured, checks the parameter name and
 * passes the rest to Execute, where each subclass writes its own kind of value.
 */
namespace Game.Scripts.Utils;

public enum StateTriggerType
{
    OnEnter = 0,
    OnExit = 1,
}

/// <summary>Writes one animator parameter when its state is entered or left.</summary>
public abstract class TriggerStateBehaviourBase : StateBehaviour
{
    internal StateTriggerType _triggerType;
    internal string _nameOfValue = "";

    public sealed override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        Trigger(StateTriggerType.OnEnter, animator, state, layerIndex);

    public sealed override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        Trigger(StateTriggerType.OnExit, animator, state, layerIndex);

    protected abstract void Execute(string nameOfValue, Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    private void Trigger(StateTriggerType moment, Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        // Both callbacks arrive here, and each behaviour acts on just one; setting a value on
        // entry and another on exit takes two behaviours.
        if (moment != _triggerType)
        {
            return;
        }

        // Checked only at the configured moment, so a blank name warns once per trigger and leaves
        // the animator untouched.
        if (string.IsNullOrEmpty(_nameOfValue))
        {
            EngineLog.Warn("Empty name of value.");
            return;
        }

        Execute(_nameOfValue, animator, state, layerIndex);
    }
}

public sealed class SetBoolBehaviour : TriggerStateBehaviourBase
{
    internal bool _value;

    protected override void Execute(string nameOfValue, Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetBool(nameOfValue, _value);
}

/// <summary>Both ends of the range can be drawn.</summary>
public sealed class RandomIntValueBehaviour : TriggerStateBehaviourBase
{
    internal int _beginOfRange;
    internal int _endOfRange;

    /// <summary>
    /// The upper bound is exclusive, hence the added one: a range of 1 to 3 calls Range(1, 4) and
    /// draws 1, 2 or 3.
    /// </summary>
    protected override void Execute(string nameOfValue, Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(nameOfValue, Rng.Range(_beginOfRange, _endOfRange + 1));
}

/// <summary>Whole numbers are drawn up to the rounded end of the range, and others up to one past the end.</summary>
public sealed class RandomFloatValueBehaviour : TriggerStateBehaviourBase
{
    internal bool _wholeNumbers;
    internal float _beginOfRange;
    internal float _endOfRange;

    /// <summary>
    /// With whole numbers, 0.4 to 2.6 rounds to 0 and 3 and draws 0, 1, 2 or 3, stored as a float.
    /// Without them, 0 to 1 draws from a span that reaches up to 2.
    /// </summary>
    protected override void Execute(string nameOfValue, Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(nameOfValue, _wholeNumbers
            ? Rng.Range(Maths.RoundToInt(_beginOfRange), Maths.RoundToInt(_endOfRange) + 1)
            : Rng.Range(_beginOfRange, _endOfRange + 1f));
}
