/*
 * Samples a function from time to pose, solves each sample into model-space turns for the bones,
 * and records them as rotation curves relative to each bone's parent. Loop and Keyed only shape
 * the function and the length that Bake gets, while Apply sends a single pose through the same
 * Solve and writes it straight to transforms. The order inside Solve matters: the trunk comes
 * first because the arms hang from the chest and the legs from the hips, and the right arm comes
 * before the left because the grip on the weapon follows the right hand's turn.
 */
using Longshot.Content.Models.People;

namespace Longshot.Content.Animations.People;

/// <summary>Turns poses into clips of bone rotations.</summary>
internal static class PoseBaker
{
    private const int SamplesPerSecond = 30;
    private const int SamplesPerSecondWhenSlow = 15;
    /// <summary>
    /// A clip of exactly this length already counts as slow: 2.9 s gets 30 samples a second, 3 s
    /// gets 15.
    /// </summary>
    private const float SlowFromSeconds = 3f;
    private const float ToeLength = 0.17f;
    private const float HeelLength = 0.07f;

    public static AnimationClip Bake(string name, float seconds, Func<float, Pose> poseAt, bool loop = false)
    {
        var clip = new AnimationClip(name, seconds, loop, seconds < SlowFromSeconds ? SamplesPerSecond : SamplesPerSecondWhenSlow);
        // Each sample is solved once for all bones and looked up by its exact float, so the curves
        // below may only ask for times out of SampleTimes.
        var frames = clip.SampleTimes.ToDictionary(time => time, time => Solve(poseAt(time)));
        foreach (var bone in Skeleton.Bones)
        {
            clip.Rotation(bone.NodeName, time => frames[time].LocalTurn(bone));
        }

        return clip.Position(Bone.Hips.NodeName, time => frames[time].Pose.Hips)
            .Parameter(CharacterRig.AimCurve, time => frames[time].Pose.Aim)
            .Parameter(CharacterRig.LeftHandCurve, time => frames[time].Pose.OnGun);
    }

    /// <summary>A clip that goes round, its pose given by a phase from 0 to 1.</summary>
    public static AnimationClip Loop(string name, float seconds, Func<float, Pose> poseAt) =>
        Bake(name, seconds, time => poseAt(time / seconds), loop: true);

    /// <summary>A clip that ends at its last key.</summary>
    public static AnimationClip Keyed(string name, params (float Seconds, Pose Pose)[] keys) =>
        Bake(name, keys[^1].Seconds, Pose.Through(keys));

    /// <summary>Puts a skeleton into a pose without an animator.</summary>
    public static void Apply(Pose pose, Transform[] bones)
    {
        var frame = Solve(pose);
        bones[(int)Bone.Hips].LocalPosition = pose.Hips;
        foreach (var bone in Skeleton.Bones)
        {
            bones[(int)bone].LocalRotation = frame.LocalTurn(bone);
        }
    }

    // Every turn is in the model's space here.
    private static Frame Solve(Pose pose)
    {
        var turns = new Quaternion[Skeleton.Bones.Length];
        var (hips, chest) = (Quaternion.Euler(pose.HipsTurn), Quaternion.Euler(pose.Chest));
        (turns[(int)Bone.Hips], turns[(int)Bone.Chest]) = (hips, chest);
        turns[(int)Bone.Spine] = Quaternion.Slerp(hips, chest, 0.55f);
        turns[(int)Bone.Head] = Quaternion.Euler(pose.Head);

        var gun = SolveArm(turns, 1, pose.Right);
        // The grip is an offset in the right hand's own axes, so it is turned with that hand
        // before it is added.
        var holding =
            new Hand(pose.Right.At + gun * pose.Grip, new Vector3(-0.6f, -1f, 0f), pose.Right.Turn + new Vector3(-20f, 25f, 0f), 1f);
        SolveArm(turns, -1, Hand.Lerp(pose.Left, holding, pose.OnGun));
        SolveLeg(turns, 1, pose.Hips, pose.RightFoot);
        SolveLeg(turns, -1, pose.Hips, pose.LeftFoot);
        return new Frame(pose, turns);
    }

    private static Quaternion SolveArm(Quaternion[] turns, int side, Hand hand)
    {
        var first = (int)Bone.RightShoulder.OnSide(side);
        // Hand places count from the point between the shoulders, so the chest's turn matters here
        // and the position of the hips does not.
        var reach = hand.At - turns[(int)Bone.Chest] * new Vector3(side * Skeleton.ShoulderX, 0f, 0f);
        (turns[first], turns[first + 1]) = TwoBoneIk.Solve(reach, -hand.Elbow, Skeleton.UpperArm, Skeleton.Forearm, jointLeads: false);
        // At Firm 0 the hand just continues the forearm; at 1 it takes the model-space turn
        // whatever the arm does.
        return turns[first + 2] = Quaternion.Slerp(turns[first + 1] * Bone.RightHand.RestRotation, Quaternion.Euler(hand.Turn), hand.Firm);
    }

    private static void SolveLeg(Quaternion[] turns, int side, Vector3 hips, Foot foot)
    {
        var first = Bone.RightHip.OnSide(side);
        var heading = Quaternion.Euler(0f, foot.Yaw, 0f);

        // A pitched foot rolls over its toe or heel, which lifts the ankle.
        var tilt = Quaternion.Euler(foot.Pitch, 0f, 0f);
        var pivot = Vector3.Forward * (foot.Pitch > 0f ? ToeLength : -HeelLength);
        // At pitch 0 the pivot cancels out and the ankle is AnkleY above the sole. At pitch 62 the
        // toe length alone lifts it by 0.17 * sin 62°, about 0.15 m.
        var ankle = new Vector3(foot.X, foot.Lift, foot.Z) + heading * (pivot + tilt * (Vector3.Up * Skeleton.AnkleY - pivot));
        var reach = ankle - (hips + turns[(int)Bone.Hips] * first.LocalPosition);
        (turns[(int)first], turns[(int)first + 1]) =
            TwoBoneIk.Solve(reach, Vector3.Cross(reach, heading * Vector3.Right), Skeleton.Thigh, Skeleton.Shin, jointLeads: true);
        turns[(int)first + 2] = heading * tilt;
    }

    private sealed record Frame(Pose Pose, Quaternion[] Turns)
    {
        /// <summary>
        /// Undoes the parent's turn to get the local one; a bone without a parent keeps its
        /// model-space turn.
        /// </summary>
        public Quaternion LocalTurn(Bone bone) =>
            bone.Parent is { } parent ? Quaternion.Conjugate(Turns[(int)parent]) * Turns[(int)bone] : Turns[(int)bone];
    }
}
