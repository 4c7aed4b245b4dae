/*
 * Models a person as one skinned mesh from a Look. Model is the way in: it draws trunk, arms, legs
 * and head into a single builder, lets the look's Wears callback add clothes, and builds the mesh
 * against the skeleton's bind poses. TrunkRing, ArmRing and LegRing give cross-sections with bone
 * weights at a height, so that clothes made from them bend with the body. Limbs and eyes are drawn
 * for the right-hand side and mirrored, while bones are picked by side.
 */
namespace Longshot.Content.Models.People;

/// <summary>A person being modelled in the rest pose. <see cref="Headwear"/> and <see cref="Outfits"/> dress it.</summary>
internal sealed class Figure
{
    /// <summary>How far forward the flat of the face lies.</summary>
    public const float FaceZ = 0.115f;

    private const int LimbSides = 6;
    private const float CornerShare = 0.62f;

    private Figure(Look look) => Look = look;

    public Look Look { get; }

    public MeshBuilder Mesh { get; } = new() { Variation = 0.025f, GroundShade = new GroundShade(0f, 1.1f, 0.14f) };

    /// <summary>How far forward the middle of the chest reaches.</summary>
    public float ChestZ => Look.Build.Chest.Y * 0.924f;

    public static Mesh Model(Look look)
    {
        var figure = new Figure(look);
        figure.Trunk();
        figure.Mesh.Mirror(figure.Arm);
        figure.Mesh.Mirror(figure.Leg);
        figure.Head();
        // Dressing comes after the body and before Build, since what it draws must go into the
        // same mesh. A look without Wears is left as it is.
        look.Wears?.Invoke(figure);
        return figure.Mesh.Build(Skeleton.BindPoses);
    }

    /// <summary>Stacks level slices with cut corners: the shape of the head and of what hugs it.</summary>
    public static void Rounded(MeshBuilder mesh, Color color, params (float Y, float Width, float Depth, float Z)[] slices) =>
        mesh.Skin(color, [.. slices.Select(slice => Array.ConvertAll<Vector2, Vector3>(
            [new(CornerShare, 1f), new(1f, CornerShare), new(1f, -CornerShare), new(CornerShare, -1f),
                new(-CornerShare, -1f), new(-1f, -CornerShare), new(-1f, CornerShare), new(-CornerShare, 1f)],
            corner => new Vector3(corner.X * slice.Width, slice.Y, slice.Z + corner.Y * slice.Depth)))]);

    /// <summary>
    /// The caller must dispose the scope; until then, what is drawn without bones of its own
    /// follows this bone.
    /// </summary>
    public MeshBuilder.Scope On(Bone bone) => Mesh.OnBone((int)bone);

    /// <summary>The trunk's outline at a height, pushed out by a margin, with the bones that move it there.</summary>
    public Ring TrunkRing(float y, float margin = 0f, Color? color = null)
    {
        var build = Look.Build;
        // Neighbouring ranges agree where they meet, so the outline has no step: at 1.08 both
        // sides give the waist. At 1.19 the size is halfway from waist to chest, as 0.11 / 0.22 =
        // 0.5.
        var size = y switch
        {
            < 1.08f => Vector2.Lerp(build.Hips, build.Waist, Maths.InverseLerp(0.93f, 1.08f, y)),
            < 1.44f => Vector2.Lerp(build.Waist, build.Chest, Maths.InverseLerp(1.08f, 1.3f, y)),
            _ => Vector2.Lerp(build.Chest, new Vector2(0.095f, 0.075f), Maths.InverseLerp(1.44f, 1.515f, y)),
        };
        // The weight passes from hips to spine between 1 and 1.12, then from spine to chest up to
        // 1.3. At 1.12 both cases give the spine alone; moving one limit without the other would
        // tear the bend.
        var bones = y < 1.12f
            ? new BoneWeight((byte)Bone.Hips, (byte)Bone.Spine, Maths.InverseLerp(1f, 1.12f, y))
            : new BoneWeight((byte)Bone.Spine, (byte)Bone.Chest, Maths.InverseLerp(1.12f, 1.3f, y));
        return new Ring(Vector3.Up * y, size.X + margin, size.Y + margin) { Bone = bones, Color = color };
    }

    public Ring ArmRing(int side, float y, float radius, Color? color = null) =>
        LimbRing(Bone.RightShoulder, side, y, radius, color);

    public Ring LegRing(int side, float y, float radius, Color? color = null) => LimbRing(Bone.RightHip, side, y, radius, color);

    public void Limb(Color color, params ReadOnlySpan<Ring> rings) => Mesh.Loft(color, rings, LimbSides);

    private Ring LimbRing(Bone first, int side, float y, float radius, Color? color)
    {
        const float JointReach = 0.05f;
        // Relies on the enum listing the lower bone right after the upper one. The right-hand rest
        // position serves both sides because the mirror flips the shape; only the bones go through
        // OnSide.
        var joint = (first + 1).RestPosition;
        // The limits are given from top to bottom, so the lower bone's share grows downwards: 0 at
        // 0.05 m above the joint, a half at the joint and 1 at 0.05 m below. Rings near a joint
        // thus bend smoothly.
        var bones = new BoneWeight(
            (byte)first.OnSide(side), (byte)(first + 1).OnSide(side), Maths.InverseLerp(joint.Y + JointReach, joint.Y - JointReach, y));
        radius *= Look.Build.Limbs;
        return new Ring(joint with { Y = y }, radius, radius * 1.15f) { Bone = bones, Color = color };
    }

    private void Trunk()
    {
        // Rings go from bottom to top and a colour lasts until the next one: trousers up to 1 m,
        // belt to 1.05 m, then the top. The first ring is drawn in by 0.05 m to narrow the lower
        // end.
        Mesh.Loft(Look.Trousers,
        [
            TrunkRing(0.83f, -0.05f), TrunkRing(0.92f), TrunkRing(1f, 0.006f, Look.Belt), TrunkRing(1.05f, 0.006f, Look.Top),
            TrunkRing(1.12f), TrunkRing(1.3f), TrunkRing(1.44f), TrunkRing(1.515f),
        ]);
        using var hips = On(Bone.Hips);
        // The buckle sits at mid-belt. Its 0.014 m offset exceeds the belt's margin of 0.006 m,
        // which keeps it in front.
        Mesh.Panel(Cloth.Steel, new Vector3(0f, 1.025f, TrunkRing(1.025f).Depth * 0.924f + 0.014f), 0.055f, 0.04f);
    }

    private void Arm(int side)
    {
        var sleeve = Look.Sleeves ?? Look.Top;
        var hand = Look.Gloves ?? Look.Skin;

        // The sleeve starts inside the chest and stays with it, so that the shoulder holds together however the arm is raised.
        var socket =
            new Ring(new Vector3(Skeleton.ShoulderX - 0.06f, 1.492f, 0f), 0.05f, 0.065f) { Bone = new BoneWeight((byte)Bone.Chest) };
        // Rings run downwards. With rolled sleeves, skin shows from 1.15 to 0.92 m, where the
        // hand's or glove's colour takes over.
        Limb(sleeve,
            socket, ArmRing(side, 1.45f, 0.066f), ArmRing(side, 1.38f, 0.069f), ArmRing(side, 1.21f, 0.058f),
            ArmRing(side, 1.15f, 0.058f, Look.SleevesRolled ? Look.Skin : sleeve), ArmRing(side, 1.08f, 0.054f),
            ArmRing(side, 0.92f, 0.041f, hand), ArmRing(side, 0.86f, 0.03f));
        using var bone = On(Bone.RightHand.OnSide(side));
        // The square root makes hands vary less than arms: a limb factor of 1.21 enlarges them by
        // 1.1. Both scopes last to the end of the method.
        using var fist = Mesh.At(Bone.RightHand.RestPosition, scale: MathF.Sqrt(Look.Build.Limbs));
        var (tip, thickness) = Look.OpenHands ? (-0.11f, 0.02f) : (-0.055f, 0.038f);
        Mesh.Loft(hand, [new(new(0f, 0.05f, 0f), 0.026f, 0.032f), new(Vector3.Zero, thickness, 0.05f),
            new(new(0f, tip, 0f), thickness * 0.7f, 0.04f)], 4);
        Mesh.Beam(hand, new Vector3(-0.015f, 0.025f, 0.03f), new Vector3(-0.028f, -0.03f, Look.OpenHands ? 0.085f : 0.06f), 0.028f);
    }

    private void Leg(int side)
    {
        // The top ring follows the hips alone, which keeps the leg joined to the trunk when it
        // swings. BootTop has to lie between 0.44 and 0.08 m for the rings to stay in order.
        Limb(Look.Trousers,
            LegRing(side, 0.97f, 0.066f) with { Bone = new BoneWeight((byte)Bone.Hips) },
            LegRing(side, 0.82f, 0.094f), LegRing(side, 0.56f, 0.074f), LegRing(side, 0.5f, 0.072f),
            LegRing(side, 0.44f, 0.069f), LegRing(side, Look.BootTop, 0.066f, Look.Boots), LegRing(side, 0.08f, 0.05f));
        using var bone = On(Bone.RightFoot.OnSide(side));
        // Only the width follows the build, so the foot keeps its length and its sole stays on the
        // ground.
        using var foot = Mesh.At(Vector3.Right * Skeleton.HipX, Quaternion.Identity, new Vector3(Look.Build.Limbs, 1f, 1f));
        Mesh.Profile(
            Look.Boots, [(-0.07f, 0.025f), (-0.062f, 0.14f), (0.055f, 0.14f), (0.1f, 0.095f), (0.18f, 0.075f), (0.195f, 0.025f)], 0.108f);
        Mesh.Box(Color.Lerp(Look.Boots, Cloth.Sand, 0.25f), new Vector3(0f, 0.014f, 0.062f), new Vector3(0.118f, 0.028f, 0.28f));
    }

    private void Head()
    {
        using var bone = On(Bone.Head);
        var (cover, jaw) = (Look.Hood ?? Look.Skin, Look.FineFeatures ? 0.82f : 1f);
        // The neck needs no caps because its ends are hidden, the lower one in the trunk, which
        // reaches 1.515 m, and the upper one in the head.
        Mesh.Tube(cover.Shaded(0.85f), Vector3.Up * 1.48f, Vector3.Up * 1.6f, 0.062f * jaw, sides: LimbSides, caps: false);
        // In the middle three slices z plus depth equals FaceZ, which makes the face flat for eyes
        // and mouth to lie on. The chin narrows by the jaw factor twice: 0.06 becomes 0.040 with
        // fine features.
        Rounded(Mesh, cover,
            (1.545f, 0.06f * jaw * jaw, 0.055f, 0.048f), (1.6f, 0.092f * jaw, 0.1f, FaceZ - 0.1f), (1.68f, 0.102f, 0.11f, FaceZ - 0.11f),
            (1.765f, 0.102f, 0.11f, FaceZ - 0.11f), (1.81f, 0.068f, 0.075f, 0f));
        Mesh.Mirror(Eye);
        Mesh.Skin(cover.Shaded(0.93f),
        [
            [new(-0.021f, 1.64f, FaceZ), new(0f, 1.645f, FaceZ + 0.032f), new(0.021f, 1.64f, FaceZ)],
            [new(-0.008f, 1.7f, FaceZ), new(0f, 1.7f, FaceZ + 0.008f), new(0.008f, 1.7f, FaceZ)],
        ]);
        // The skin panel shows through the hood as an eye slit. At 0.002 in front of the face it
        // stays behind the eyes, which start at 0.004. The return leaves out mouth and ears, which
        // the hood covers.
        if (Look.Hood is not null)
        {
            Mesh.Panel(Look.Skin, new Vector3(0f, 1.704f, FaceZ + 0.002f), 0.13f, 0.058f);
            return;
        }

        // Fear is tested first, so a scared face gets the same open mouth with or without fine
        // features.
        var (width, height) = Look.Mood == Mood.Scared ? (0.03f, 0.024f) : Look.FineFeatures ? (0.038f, 0.015f) : (0.05f, 0.009f);
        var lips = Look.FineFeatures ? Color.Lerp(Look.Skin, Cloth.Red, 0.6f) : Color.Lerp(Look.Skin, Cloth.Wine, 0.6f).Shaded(0.7f);
        Mesh.Panel(lips, new Vector3(0f, 1.613f, FaceZ + 0.004f), width, height);
        Mesh.Mirror(() => Mesh.Box(Look.Skin.Shaded(0.93f), new Vector3(0.106f, 1.675f, 0f), new Vector3(0.018f, 0.05f, 0.032f)));
    }

    private void Eye()
    {
        // The slant is for the eye at positive x: a positive roll lowers the brow's inner end into
        // a frown and a negative one raises it. A wider opening also lifts the brow, from 1.716 m
        // when angry to 1.722 m when scared, while the pupil keeps its size and more white shows.
        var (slant, opening) = Look.Mood switch { Mood.Angry => (16f, 0.02f), Mood.Scared => (-18f, 0.028f), _ => (3f, 0.022f) };
        Mesh.Panel(Cloth.White, new Vector3(0.04f, 1.695f, FaceZ + 0.004f), 0.038f, opening);
        Mesh.Panel(Cloth.Soot, new Vector3(0.037f, 1.695f, FaceZ + 0.007f), 0.018f, 0.02f);
        using var brow = Mesh.At(new Vector3(0.04f, 1.7f + opening * 0.8f, FaceZ + 0.009f), roll: slant);
        Mesh.Panel(Look.Hair.Shaded(0.7f), Vector3.Zero, 0.05f, Look.FineFeatures ? 0.008f : 0.013f);
    }
}
