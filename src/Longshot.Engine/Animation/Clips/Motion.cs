namespace Longshot.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of several.</summary>
public abstract class Motion : Asset
{
    private protected Motion()
    {
    }

    internal abstract IEnumerable<AnimationClip> Clips { get; }

    internal abstract float LengthFor(Animator animator);

    /// <summary>The clip with the largest share, which is the one whose events are raised.</summary>
    internal abstract AnimationClip LeadingClip(Animator animator);

    internal abstract void Sample(Animator animator, PoseMixer mixer, double normalizedTime, float weight);
}
