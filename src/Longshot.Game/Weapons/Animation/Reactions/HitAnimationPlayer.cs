/*
 * Answers every hit with a flinch from the reaction helper and adds a random clip from the packs
 * that fit the struck part and angle. HitInProgress reports on the helper's reaction, not on the
 * clip.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>Flinches at a hit, and plays a matching clip if there is one.</summary>
public sealed class HitAnimationPlayer(
    IReadOnlyList<ConfAnimationPack> packs, Animator animator, Transform transform, HitReactionHelper hitReactionHelper)
    : AnimationPackPlayerBase(packs, animator, transform, hitReactionHelper)
{
    public bool HitInProgress => HitReactionHelper.IsHitInProgress;

    public void PlayHitAnimation(DamageData data)
    {
        HitReactionHelper.MakeHit(data);
        if (GetPossibleAnimations(data.Collider, data.Force.Normalized) is { Count: > 0 } candidates)
        {
            ApplyAnimationData(Rng.Shared.Pick(candidates), AnimatorHashes.Hit);
        }
    }
}
