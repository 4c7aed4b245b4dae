namespace Longshot.Engine.Animation;

/// <summary>Where a layer is. <paramref name="NormalizedTime"/> counts whole plays, and goes on past 1.</summary>
public readonly record struct AnimatorStateInfo(string Name, int ShortNameHash, float NormalizedTime, float Length);

/// <summary>Hears of one state of one animator. A state is left, and the next entered, as the blend between them begins.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
    }
}
