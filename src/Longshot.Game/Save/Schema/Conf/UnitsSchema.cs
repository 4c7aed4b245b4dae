/*
 * Describes units, what they wear and how they react to hits and death. ProtoEntity is the shared
 * base, also for the equipment records, so a field added there reaches weapons and skins too. A
 * unit nests two lists of animation packs, and each pack joins hit constraints with an animation
 * and a ragdoll.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

/// <summary>
/// Each effect has its own switch, so a pack can use the animation, the ragdoll, both or neither.
/// The pack's duration is also separate from the one inside ConfAnimation.
/// </summary>
public sealed class ConfAnimationPack : SchemaRecord
{
    public float duration;
    public ConfHitConstraints hitConstraints;
    public bool useAnimation;
    public ConfAnimation animation;
    public bool useRagdoll;
    public ConfRagdoll ragdoll;
}

public sealed class ConfRagdoll : SchemaRecord
{
    public float delay;
    public float velocity;
    public float angularVelocity;
}

public sealed class ConfHitConstraints : SchemaRecord
{
    public List<string> effectorNames;
    /// <summary>
    /// The schema does not enforce that the minimum is below the maximum, so the data must keep
    /// them in order.
    /// </summary>
    public float minAngleToHitPoint;
    public float maxAngleToHitPoint;
}

public sealed class ConfAnimation : SchemaRecord
{
    public float duration;
    public List<ConfAnimationFloatParameter> parameters;
}

public sealed class ConfAnimationFloatParameter : SchemaRecord
{
    public string name;
    public float value;
}

public class ProtoEntity : ConfBase
{
    public string prefab;
    public ConfVorn script;
    /// <summary>
    /// Marked Optional, unlike prefab and script, and inherited by units, dress and equipment
    /// alike.
    /// </summary>
    [Optional] public List<string> precache;
}

public sealed class ProtoUnit : ProtoEntity
{
    public float maxHp;
    public string hpPrefab;
    public List<ConfState> states;
    public List<ConfAnimationPack> hitAnimations;
    public List<ConfAnimationPack> deathAnimations;
    public ConfVorn damageResolver;
}

public sealed class ProtoDress : ProtoEntity
{
    /// <summary>
    /// Starts at -1, so code that reads it must expect a negative value; the maxHp of ProtoUnit
    /// names no start value.
    /// </summary>
    [ResetsTo(-1f)] public float maxHp;
    public EnumBodyPart bodyPart;
    public bool isBoneMerge;
    public ConfVec3 positionOffset;
}
