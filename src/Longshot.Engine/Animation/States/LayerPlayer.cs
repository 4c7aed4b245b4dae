/*
 * Keeps a short stack of playing states: the newest is the current one, and older ones show
 * through until it has faded in. Advance enters the first state when nothing plays, takes at most
 * one transition, moves the clocks and raises clip events. Sample then shares the layer's weight
 * among the states and closes the layer in the mixer. States come onto the stack through Enter,
 * which also calls their behaviours.
 */
namespace Longshot.Engine.Animation;

/// <summary>Runs one layer for one animator: its current state, and the states that are still fading out.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer, int index)
{
    private const int MostStatesAtOnce = 4;

    /// <summary>
    /// Made once from the states present at construction. Enter looks its target up here and throws
    /// for a state that was added later or belongs to another layer.
    /// </summary>
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviours =
        layer.States.ToDictionary(state => state, state => state.Behaviours.Select(create => create()).ToArray());

    // Oldest first; each one fades in over all that came before it.
    private readonly Playback[] _playing = new Playback[MostStatesAtOnce];
    private int _count;

    public AnimatorLayer Layer => layer;

    public float Weight { get; set; } = layer.Weight;

    public bool IsBlending => _count > 1;

    public IEnumerable<StateBehaviour> Behaviours => _behaviours.Values.SelectMany(behaviours => behaviours);

    public AnimatorStateInfo Info => _count == 0 ? InfoOf(layer.States[0], 0) : InfoOf(Current.State, Current.Time);

    private ref Playback Current => ref _playing[_count - 1];

    public void Reset() => (_count, Weight) = (0, layer.Weight);

    public void Enter(AnimatorState state, float blendSeconds, double normalizedTime)
    {
        var (left, leftInfo) = (_count > 0 ? Current.State : null, Info);
        // A cut clears the stack, and a full stack loses its oldest state, whose successor then
        // takes the leftover weight.
        Drop(blendSeconds <= 0f ? _count : _count == MostStatesAtOnce ? 1 : 0);
        _playing[_count++] = new Playback { State = state, Time = normalizedTime, BlendSeconds = blendSeconds };
        foreach (var behaviour in left is null ? [] : _behaviours[left])
        {
            EngineLog.Guard((behaviour, animator, leftInfo, index), static call =>
                call.behaviour.OnStateExit(call.animator, call.leftInfo, call.index));
        }

        var info = InfoOf(state, normalizedTime);
        foreach (var behaviour in _behaviours[state])
        {
            EngineLog.Guard((behaviour, animator, info, index), static call =>
                call.behaviour.OnStateEnter(call.animator, call.info, call.index));
        }
    }

    public void Advance(float seconds)
    {
        if (_count == 0)
        {
            Enter(layer.States[0], 0f, 0);
        }

        // Behaviours run inside Enter and a Reset there would empty the stack, so the count is
        // tested again before Current is read.
        if (_count > 0 && FindTransition() is { } transition)
        {
            Enter(transition.Target, transition.BlendSeconds, Overrun(transition, seconds));
        }

        if (_count == 0)
        {
            return;
        }

        // A state entered with an overrun already stands past its start, and events in that
        // stretch still have to be raised. At one cycle a second and 0.1 s frames, an entry at
        // 0.04 covers 0 to 0.14, but one at 0.5 covers 0.5 to 0.6.
        var from = Current.Age == 0f && Current.Time < seconds * Current.State.CyclesPerSecond(animator) ? 0 : Current.Time;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var playback = ref _playing[i];
            playback.Time += (double)seconds * playback.State.CyclesPerSecond(animator);
            playback.Age += seconds;
            // A state that has faded in fully hides the older ones. Dropping them shifts the
            // slots, so the loop must end here.
            if (playback.Age >= playback.BlendSeconds)
            {
                Drop(i);
                break;
            }
        }

        Current.State.Motion?.LeadingClip(animator).RaiseEvents(animator, from, Current.Time);
    }

    public void Sample(PoseMixer mixer)
    {
        var remaining = Weight;
        for (var i = _count - 1; i >= 0 && remaining > 0f; i--)
        {
            ref var playback = ref _playing[i];
            // The oldest takes what is left, so the shares add up to the layer's weight: two newer
            // states at 0.5 each give 0.5, 0.25 and 0.25. A zero blend can stand only at index 0,
            // because Enter clears the stack for it, so it is never a divisor.
            var weight = i == 0 ? remaining : remaining * Maths.SmoothStep(playback.Age / playback.BlendSeconds);
            playback.State.Motion?.Sample(animator, mixer, playback.Time, weight);
            remaining -= weight;
        }

        mixer.EndLayer(index, layer.IsAdditive);
    }

    private AnimatorStateInfo InfoOf(AnimatorState state, double time) =>
        new(state.Name, state.NameHash, (float)time, state.LengthFor(animator));

    private Transition? FindTransition()
    {
        foreach (var transition in layer.AnyStateTransitions)
        {
            // Without the target test, a condition that stays true would restart its state every
            // frame.
            if ((transition.HasTrigger || transition.Target != Current.State) && transition.TryTake(animator, Current.Time))
            {
                return transition;
            }
        }

        foreach (var transition in Current.State.Transitions)
        {
            if (transition.TryTake(animator, Current.Time))
            {
                return transition;
            }
        }

        return null;
    }

    // The part of a frame by which a state ran over its end goes to the next, so that a chain lasts as long at any frame rate.
    private double Overrun(Transition transition, float seconds)
    {
        var rate = Current.State.CyclesPerSecond(animator);
        // At 2 cycles a second, time 1.1 with an end at 1 is 0.05 s late, which is 0.025 of a
        // target that runs at 0.5. Lateness of a whole frame or more counts as waiting for a
        // condition, and the target starts at 0.
        var late = transition.ExitTime is { } end && rate > 0f ? (Current.Time - end) / rate : 0;
        return late < seconds ? late * transition.Target.CyclesPerSecond(animator) : 0;
    }

    private void Drop(int oldest)
    {
        _count -= oldest;
        Array.Copy(_playing, oldest, _playing, 0, _count);
    }

    private struct Playback
    {
        public AnimatorState State;
        public double Time;
        public float Age;
        public float BlendSeconds;
    }
}
