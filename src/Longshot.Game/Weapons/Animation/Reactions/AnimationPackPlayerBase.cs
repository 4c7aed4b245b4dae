/*
 * Narrows a unit's reaction packs to those that fit a hit, and starts the animation of the one
 * that a subclass picks. GetPossibleAnimations turns the struck collider into a named hit point
 * and the force into an angle around the unit, and ApplyAnimationData passes the chosen pack to
 * the animator.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>Chooses among a unit's reactions by where a hit struck and where it came from.</summary>
public abstract class AnimationPackPlayerBase(
    IReadOnlyList<ConfAnimationPack> packs, Animator animator, Transform transform, HitReactionHelper hitReactionHelper)
{
    private readonly List<ConfAnimationPack> _possibleAnimations = [];

    protected IReadOnlyList<ConfAnimationPack> Packs => packs;

    protected Animator Animator => animator;

    protected Transform Transform => transform;

    protected HitReactionHelper HitReactionHelper => hitReactionHelper;

    /// <returns>A list that the next query reuses.</returns>
    protected List<ConfAnimationPack> GetPossibleAnimations(Collider? collider, Vector3 force)
    {
        _possibleAnimations.Clear();
        // A collider that belongs to no hit point gives an empty list, so callers check the count
        // before they pick.
        if (!hitReactionHelper.TryGetEffectorFromCollider(collider, out var hitPoint))
        {
            return _possibleAnimations;
        }

        // 0 is a hit from the front, and 90 one from the right.
        var angle = Vector3.SignedAngle(transform.Forward.Flat, -force.Flat, Vector3.Up);
        for (var i = 0; i < packs.Count; i++)
        {
            var limits = packs[i].HitConstraints;
            // The limits may stand in either order and both ends count: 45 and -45 admit an angle
            // of 30, and so do -45 and 45.
            if (limits.EffectorNames.Contains(hitPoint.Name)
                && angle >= MathF.Min(limits.MinAngleToHitPoint, limits.MaxAngleToHitPoint)
                && angle <= MathF.Max(limits.MinAngleToHitPoint, limits.MaxAngleToHitPoint))
            {
                _possibleAnimations.Add(packs[i]);
            }
        }

        return _possibleAnimations;
    }

    protected void ApplyAnimationData(ConfAnimationPack pack, int trigger)
    {
        if (!pack.UseAnimation)
        {
            return;
        }

        // The parameters go in before the trigger, so the animation starts with this pack's
        // values.
        foreach (var parameter in pack.Animation.Parameters)
        {
            animator.SetFloat(parameter.Name, parameter.Value);
        }

        animator.SetTrigger(trigger);
    }
}
