/*
 * Walks the body from the hips outwards and gives each part a rigidbody, a collider and, except
 * for the hips, a joint to the part before it. A parent has to be made first, because its
 * rigidbody is what the child's joint connects to. The hit points gathered on the way go to the
 * HitReaction, which is returned for the controller. The masses add up to 73 kg: 37 for hips,
 * chest and head, and 18 for each side.
 */
namespace Longshot.Content.Models.People;

/// <summary>Gives a skeleton its eleven colliders, each of which is a hit point and a jointed body of the ragdoll.</summary>
internal static class HitBodies
{
    /// <summary>Colliders are a little fuller than the body, so that a shot that grazes the outline counts.</summary>
    private const float MarginMetres = 0.025f;

    public static HitReaction Add(GameObject model, Transform[] bones, Build build, int layer)
    {
        var points = new List<HitPoint>();

        // Sets up one bone and records its hit point in the shared list. The body starts
        // kinematic, so it follows the animated bone and is not moved by forces.
        Rigidbody Part(string name, Bone bone, Collider collider, float kilograms, float flinchDegrees, Joint? joint = null)
        {
            var node = bones[(int)bone].GameObject;
            node.Layer = layer;
            var body = node.Add(new Rigidbody { Mass = kilograms, IsKinematic = true });
            points.Add(new HitPoint(name, node.Add(collider), flinchDegrees));
            if (joint is not null)
            {
                node.Add(joint);
            }

            return body;
        }

        var hips = Part("Hips", Bone.Hips, Box(-0.12f, 0.14f, build.Hips), 14f, 3f);
        // The waist has no collider of its own, so this box takes the larger width and depth of
        // chest and waist. It spans 1.08 to 1.51 at rest and overlaps the hips' top at 1.10,
        // leaving no gap.
        var chest =
            Part("Chest", Bone.Chest, Box(-0.14f, 0.29f, Vector2.Max(build.Chest, build.Waist)), 18f, 9f, Ball(hips, Vector3.Up, 30f, 25f));
        Part("Head", Bone.Head, new SphereCollider { Center = new Vector3(0f, 0.155f, 0.01f), Radius = 0.165f }, 5f, 26f,
            Ball(chest, Vector3.Up, 40f, 45f));
        // Side 1 keeps the right bone and -1 picks its left twin; it also flips the sideways part
        // of the swing centres, so both limbs open outwards.
        foreach (var (side, letter) in (ReadOnlySpan<(int, string)>)[(1, "R"), (-1, "L")])
        {
            var arm = Part($"{letter} Upper Arm", Bone.RightShoulder.OnSide(side), Limb(Skeleton.UpperArm, 0.06f * build.Limbs), 3f, 22f,
                Ball(chest, Vector3.Down, 100f, 70f, new Vector3(side, -0.6f, 0.6f)));
            // The extra 0.05 carries the capsule past the wrist, so the fist is covered without a
            // collider of its own.
            Part($"{letter} Forearm", Bone.RightElbow.OnSide(side), Limb(Skeleton.Forearm + 0.05f, 0.045f * build.Limbs), 2f, 22f,
                new HingeJoint { Connected = arm, Axis = Vector3.Right, MinDegrees = -140f, MaxDegrees = 0f });
            var thigh = Part($"{letter} Thigh", Bone.RightHip.OnSide(side), Limb(Skeleton.Thigh, 0.08f * build.Limbs), 8f, 6f,
                Ball(hips, Vector3.Down, 55f, 25f, new Vector3(side * 0.25f, -1f, 0.6f)));
            // The length is 0.41 + 0.09 - 0.01 = 0.49 from a knee at 0.5, which ends the capsule
            // 0.01 above the ground. The knee's range is positive and the elbow's negative, so
            // they fold in opposite directions.
            Part($"{letter} Calf", Bone.RightKnee.OnSide(side), Limb(Skeleton.Shin + Skeleton.AnkleY - 0.01f, 0.06f * build.Limbs), 5f, 10f,
                new HingeJoint { Connected = thigh, Axis = Vector3.Right, MinDegrees = 0f, MaxDegrees = 130f });
        }

        model.Add(new Ragdoll());
        return model.Add(new HitReaction
        {
            Pelvis = bones[(int)Bone.Hips],
            EffectorHitPoints = [.. points],
            BoneHitPoints = [new BoneHitPoint(bones[(int)Bone.Spine], 4f)],
        });
    }

    /// <summary>
    /// Heights are relative to the bone, and halfSize.Y is the depth along z. The hips' -0.12 and
    /// 0.14 give a centre of 0.01 and a height of 0.26.
    /// </summary>
    private static BoxCollider Box(float bottom, float top, Vector2 halfSize) =>
        new() { Center = Vector3.Up * (bottom + top) / 2f, Size = new Vector3(2f * halfSize.X, top - bottom, 2f * halfSize.Y) };

    /// <summary>
    /// Limbs hang down from their joint at rest, so the centre lies half a length below the bone.
    /// </summary>
    private static CapsuleCollider Limb(float length, float radius) =>
        new() { Center = Vector3.Down * length / 2f, Height = length, Radius = radius + MarginMetres, Axis = Axis.Y };

    /// <summary>
    /// Without a middle the swing is centred on the axis itself. The direction is normalized, so
    /// callers may pass any non-zero vector.
    /// </summary>
    private static BallJoint Ball(Rigidbody connected, Vector3 axis, float swingDegrees, float twistDegrees, Vector3? middle = null) =>
        new()
        {
            Connected = connected,
            Axis = axis,
            SwingDegrees = swingDegrees,
            TwistDegrees = twistDegrees,
            SwingCenter = (middle ?? axis).Normalized
        };
}
