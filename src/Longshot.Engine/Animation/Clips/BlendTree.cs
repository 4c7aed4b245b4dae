/*
 * Blends child motions placed along one float parameter. Each query reads that parameter from the
 * animator and finds the two neighbouring children with the share of the upper one; length,
 * leading clip and sampling all follow from that. Both neighbours are sampled at the same
 * normalized time, so clips of different lengths keep in step.
 */
namespace Longshot.Engine.Animation;

/// <summary>Blends the two motions between which a float parameter lies, in step with each other. Nest trees for a second axis.</summary>
public sealed class BlendTree : Motion
{
    private readonly int _parameter;
    private readonly (float At, Motion Motion)[] _children;

    /// <param name="children">At least one, in rising order.</param>
    public BlendTree(string parameter, params (float At, Motion Motion)[] children)
    {
        ArgumentOutOfRangeException.ThrowIfZero(children.Length);
        (_parameter, _children) = (Animator.StringToHash(parameter), children);
    }

    internal override IEnumerable<AnimationClip> Clips => _children.SelectMany(child => child.Motion.Clips);

    /// <summary>A tree whose parameter is the index of a motion.</summary>
    public static BlendTree Indexed(string parameter, params IEnumerable<Motion> motions) =>
        new(parameter, [.. motions.Select((motion, index) => ((float)index, motion))]);

    internal override float LengthFor(Animator animator)
    {
        var (low, high, share) = Neighbours(animator);
        return share == 0f ? low.LengthFor(animator) : float.Lerp(low.LengthFor(animator), high.LengthFor(animator), share);
    }

    /// <summary>
    /// The choice passes down through nested trees until it reaches a clip; at a share of exactly
    /// 0.5 the upper child leads.
    /// </summary>
    internal override AnimationClip LeadingClip(Animator animator)
    {
        var (low, high, share) = Neighbours(animator);
        return (share < 0.5f ? low : high).LeadingClip(animator);
    }

    internal override void Sample(Animator animator, PoseMixer mixer, double normalizedTime, float weight)
    {
        var (low, high, share) = Neighbours(animator);
        low.Sample(animator, mixer, normalizedTime, weight * (1f - share));
        if (share > 0f)
        {
            high.Sample(animator, mixer, normalizedTime, weight * share);
        }
    }

    /// <summary>
    /// The scan stops at the first child above the value, so it relies on rising order, which
    /// nothing checks. With children at 0, 1 and 3, a value of 2 gives those at 1 and 3 with share
    /// 0.5. From the last child on, or with a single child, that child fills both places with share
    /// 0.
    /// </summary>
    private (Motion Low, Motion High, float Share) Neighbours(Animator animator)
    {
        var value = animator.GetFloat(_parameter);
        for (var i = 1; i < _children.Length; i++)
        {
            if (value < _children[i].At)
            {
                return (_children[i - 1].Motion, _children[i].Motion, Maths.InverseLerp(_children[i - 1].At, _children[i].At, value));
            }
        }

        return (_children[^1].Motion, _children[^1].Motion, 0f);
    }
}
