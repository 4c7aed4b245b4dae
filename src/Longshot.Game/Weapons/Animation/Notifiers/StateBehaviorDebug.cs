namespace Game.Scripts.Gameplay.Animations;

/// <summary>Logs a state's entries and exits, as a help in setting up a controller.</summary>
public sealed class StateBehaviorDebug(string stateName) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => Report("Enter", state);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => Report("Exit", state);

    private void Report(string moment, AnimatorStateInfo state) => EngineLog.Info(
        $"[{nameof(StateBehaviorDebug)}] {stateName} / {state.Name} {moment} with hash {state.ShortNameHash}, "
        + $"state name hash {Animator.StringToHash(stateName)}");
}
