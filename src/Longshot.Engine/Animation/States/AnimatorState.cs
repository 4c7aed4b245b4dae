namespace Longshot.Engine.Animation;

/// <summary>A motion with the ways out of it, which are tried in the order in which they were added.</summary>
public sealed class AnimatorState
{
    private const float SecondsWithoutMotion = 1f;

    private float _speed = 1f;
    private int? _speedParameter;

    internal AnimatorState(string name, Motion? motion) => (Name, NameHash, Motion) = (name, Animator.StringToHash(name), motion);

    public string Name { get; }

    public int NameHash { get; }

    public Motion? Motion { get; }

    internal List<Transition> Transitions { get; } = [];

    internal List<Func<StateBehaviour>> Behaviours { get; } = [];

    public Transition To(AnimatorState target, float blendSeconds = 0f)
    {
        Transitions.Add(new Transition(target, blendSeconds));
        return Transitions[^1];
    }

    public AnimatorState WithSpeed(float speed)
    {
        _speed = speed;
        return this;
    }

    /// <summary>Multiplies the speed by a float parameter.</summary>
    public AnimatorState WithSpeed(string parameter)
    {
        _speedParameter = Animator.StringToHash(parameter);
        return this;
    }

    /// <param name="create">Called once for each animator.</param>
    public AnimatorState WithBehaviour(Func<StateBehaviour> create)
    {
        Behaviours.Add(create);
        return this;
    }

    internal float LengthFor(Animator animator) => Motion?.LengthFor(animator) ?? SecondsWithoutMotion;

    internal float CyclesPerSecond(Animator animator) =>
        _speed * (_speedParameter is { } parameter ? animator.GetFloat(parameter) : 1f) / LengthFor(animator);
}
