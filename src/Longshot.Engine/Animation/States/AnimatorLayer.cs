namespace Longshot.Engine.Animation;

/// <summary>One state machine of a controller. It starts in the state that was added first.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly IReadOnlyCollection<string>? _mask;

    internal AnimatorLayer(string name, float weight, IReadOnlyCollection<string>? mask, bool additive) =>
        (Name, Weight, _mask, IsAdditive) = (name, weight, mask, additive);

    public string Name { get; }

    public float Weight { get; }

    public bool IsAdditive { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <param name="motion">Without one, the state lets the layers below show through.</param>
    public AnimatorState AddState(string name, Motion? motion = null)
    {
        _states.Add(new AnimatorState(name, motion));
        return _states[^1];
    }

    /// <summary>A way in from every state, tried before the states' own. Only a trigger restarts the target while it plays.</summary>
    public Transition FromAnyTo(AnimatorState target, float blendSeconds = 0f)
    {
        AnyStateTransitions.Add(new Transition(target, blendSeconds));
        return AnyStateTransitions[^1];
    }

    internal bool Covers(Channel channel) => _mask is null || channel.Kind == ChannelKind.Parameter || _mask.Contains(channel.Node);

    internal AnimatorState? Find(int nameHash)
    {
        foreach (var state in _states)
        {
            if (state.NameHash == nameHash)
            {
                return state;
            }
        }

        return null;
    }
}
