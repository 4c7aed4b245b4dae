/*
 * Describes one reaction: its duration, the hit constraints it is chosen by, and an animation part
 * and a ragdoll part that are switched on separately.
 */
namespace Game.Scripts.ScriptableConfigs;

/// <summary>One hit or death reaction.</summary>
public sealed class ConfAnimationPack
{
    internal float duration;
    internal ConfHitConstraints hitConstraints = new();
    internal bool useAnimation;
    internal ConfAnimation animation = new();
    internal bool useRagdoll;
    internal ConfRagdoll ragdoll = new();

    public float Duration => duration;

    public ConfHitConstraints HitConstraints => hitConstraints;

    public bool UseAnimation => useAnimation;

    public ConfAnimation Animation => animation;

    public bool UseRagdoll => useRagdoll;

    public ConfRagdoll Ragdoll => ragdoll;

    /// <summary>
    /// Changes the flag alone; the animation data is kept, so the part can be switched on again.
    /// </summary>
    public void SetAnimation(bool value) => useAnimation = value;

    public void SetRagdoll(bool value) => useRagdoll = value;
}
