/*
 * Wraps a model's HitReaction, so that its hit points can be looked up by collider, effector name
 * or body part. Body parts are first translated to effector names through one dictionary. Hits are
 * passed on to the reaction, and death and revival set its position weight to 1 and 0.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Gameplay.Animations;

/// <summary>A model's hit points by body part: for flinches, and for damage, armour and aiming.</summary>
public sealed class HitReactionHelper(HitReaction hitReaction)
{
    private const string HeadEnd = "HeadEnd_M";

    /// <summary>
    /// The lookups index this directly, so a body part needs an entry here before it is asked for.
    /// </summary>
    private static readonly Dictionary<EnumBodyPart, string> _effectorNameDictionary = new()
    {
        [EnumBodyPart.HEAD] = "Head",
        [EnumBodyPart.RIGHTHAND] = "R Upper Arm",
        [EnumBodyPart.LEFTHAND] = "L Upper Arm",
        [EnumBodyPart.CHEST] = "Chest",
    };

    public bool IsHitInProgress => hitReaction.InProgress;

    /// <summary>
    /// Hit points may share a collider, and each collider is listed once, so a caller that pushes
    /// them all pushes none twice.
    /// </summary>
    public List<Collider> GetHitColliders() => [.. hitReaction.EffectorHitPoints.Select(point => point.Collider).Distinct()];

    /// <summary>
    /// Only the direction of the force is passed on, so a stronger hit does not make a stronger
    /// flinch here.
    /// </summary>
    public void MakeHit(DamageData data) => hitReaction.Hit(data.Collider, data.Force.Normalized, data.Point);

    public void Died() => hitReaction.PositionWeight = 1f;

    public void Revive() => hitReaction.PositionWeight = 0f;

    public bool TryGetEffectorFromCollider(Collider? collider, [NotNullWhen(true)] out HitPoint? hitPoint) =>
        (hitPoint = hitReaction.Find(collider)) is not null;

    /// <summary>
    /// Takes the first hit point of that name, or gives null if the model has none.
    /// </summary>
    public Collider? GetColliderFromEffector(string name)
    {
        foreach (var point in hitReaction.EffectorHitPoints)
        {
            if (point.Name == name)
            {
                return point.Collider;
            }
        }

        return null;
    }

    /// <summary>Where armour attaches: the hit point's bone or, for the head, its top.</summary>
    public Transform? GetTransformFromEffectorByBodyPart(EnumBodyPart bodyPart)
    {
        var bone = GetColliderFromEffector(_effectorNameDictionary[bodyPart])?.Transform;
        return bodyPart == EnumBodyPart.HEAD ? bone?.FindRecursive(HeadEnd) ?? bone : bone;
    }

    /// <summary>
    /// Both conditions must hold for the same hit point, since a collider may serve several.
    /// </summary>
    public bool IsColliderByBodyPart(Collider? collider, EnumBodyPart bodyPart) =>
        Array.Exists(hitReaction.EffectorHitPoints, point => point.Collider == collider && point.Name == _effectorNameDictionary[bodyPart]);

    /// <summary>
    /// The choice is among hit points, and the result is the position of the collider's transform,
    /// not a point on its surface.
    /// </summary>
    public Vector3 GetRandomPointOnBody() => Rng.Shared.Pick(hitReaction.EffectorHitPoints).Collider.Transform.Position;
}
