using Longshot.Content.Models.People;
using static Longshot.Content.Animations.People.Stances;

namespace Longshot.Content.Animations.People;

/// <summary>Being hit, and the first moments of dying, which hand their momentum to the ragdoll.</summary>
internal static class ReactionClips
{
    private const float DeathSeconds = 0.55f;
    private const float HitSeconds = 0.5f;

    private static readonly Curve Jolt = new((0f, 0f), (0.09f, 1f), (0.2f, 0.85f), (HitSeconds, 0f));

    /// <summary>Offsets for an additive layer, by the "HitPose" that unit records set.</summary>
    public static Motion[] Hits() => [Hit("Hit backwards", -7f, 8f), Hit("Hit forwards", 7f, -8f), Hit("Double over", 17f, 0f)];

    /// <summary>By the "DeathPose" that unit records set. They move fastest at about 0.32 s, which is when to hand over.</summary>
    public static Motion[] Deaths()
    {
        var flung = Standing.BothHands(new Hand(new(0.5f, -0.1f, 0.3f), new(0.6f, -1f, -0.5f)));
        var clutching = Standing.BothHands(new Hand(new(0.08f, -0.36f, 0.14f), new(1f, -0.3f, -0.3f)));
        return
        [
            Death("Head snap", flung.Bent(-12f).Looking(-35f), new(0f, 0.78f, -0.42f), new(-32f, 0f, 0f)),
            Death("Fall backwards", flung.Bent(14f).Looking(14f), new(0f, 0.72f, -0.55f), new(-38f, 12f, 0f)),
            Death("Fall forwards", flung.Bent(-16f).Looking(-18f), new(0f, 0.7f, 0.45f), new(42f, -10f, 0f)),
            Death("Crumple", clutching.Bent(26f), new(0.05f, 0.5f, 0.12f), new(26f, 0f, -16f)),
            Death("Spin right", flung.Bent(0f, 30f), new(0.2f, 0.7f, -0.3f), new(-18f, 70f, -20f)),
            Death("Spin left", flung.Bent(0f, -30f), new(-0.2f, 0.7f, -0.3f), new(-18f, -70f, 20f)),
        ];
    }

    private static AnimationClip Hit(string name, float pitch, float yaw)
    {
        var clip = new AnimationClip(name, HitSeconds).Parameter(CharacterRig.AimCurve, time => -Jolt.Evaluate(time));
        foreach (var bone in (Bone[])[Bone.Spine, Bone.Chest, Bone.Head])
        {
            clip.Rotation(bone.NodeName, time => Quaternion.Euler(new Vector3(pitch, yaw, 0f) * Jolt.Evaluate(time)));
        }

        return clip;
    }

    private static AnimationClip Death(string name, Pose struck, Vector3 hips, Vector3 turn)
    {
        var falling = struck.Bent(turn.X, turn.Y, turn.Z) with { Hips = hips, HipsTurn = turn };
        return PoseBaker.Keyed(name, (0f, Standing), (0.1f, struck), (DeathSeconds, falling));
    }
}
