/*
 * Turns the animator's state callbacks into calls on one listener, with an id that the subclass
 * chooses. AnimatorNotifierBase sets itself as that listener and looks the id up among its
 * subscriptions, so an id has to be the hash of the string that handlers subscribe with.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>Passes a state's entry and exit on to a listener, under an id.</summary>
public abstract class StateBehaviorNotifierBase : StateBehaviour
{
    /// <summary>
    /// Until this is set, entries and exits are dropped and no id is worked out. Setting it again
    /// replaces the former listener.
    /// </summary>
    private IStateBehaviorListener? _listener;

    public void SetListener(IStateBehaviorListener listener) => _listener = listener;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        _listener?.StateEnter(OnStateEnterGetId(animator, state, layerIndex));

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        _listener?.StateExit(OnStateExitGetId(animator, state, layerIndex));

    protected abstract int OnStateEnterGetId(Animator animator, AnimatorStateInfo state, int layerIndex);

    protected abstract int OnStateExitGetId(Animator animator, AnimatorStateInfo state, int layerIndex);
}

/// <summary>Reports under the state's own name.</summary>
public sealed class StateBehaviorNotifier : StateBehaviorNotifierBase
{
    /// <summary>
    /// This is the hash of the state's name without its layer, so subscribing with the plain name
    /// finds it.
    /// </summary>
    protected override int OnStateEnterGetId(Animator animator, AnimatorStateInfo state, int layerIndex) => state.ShortNameHash;

    protected override int OnStateExitGetId(Animator animator, AnimatorStateInfo state, int layerIndex) => state.ShortNameHash;
}

/// <summary>Reports under a key, which several states may share.</summary>
public sealed class StateBehaviorNotifierWithId(string stateKey) : StateBehaviorNotifierBase
{
    /// <summary>
    /// Two states with the key "Turn" both reach a handler subscribed to "Turn", which can't tell
    /// them apart.
    /// </summary>
    private readonly int _keyHash = Animator.StringToHash(stateKey);

    protected override int OnStateEnterGetId(Animator animator, AnimatorStateInfo state, int layerIndex) => _keyHash;

    protected override int OnStateExitGetId(Animator animator, AnimatorStateInfo state, int layerIndex) => _keyHash;
}
