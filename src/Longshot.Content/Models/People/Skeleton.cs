namespace Longshot.Content.Models.People;

/// <summary>The bones that all people share, parents first.</summary>
internal enum Bone : byte
{
    Hips,
    Spine,
    Chest,
    Head,
    RightShoulder,
    RightElbow,
    RightHand,
    LeftShoulder,
    LeftElbow,
    LeftHand,
    RightHip,
    RightKnee,
    RightFoot,
    LeftHip,
    LeftKnee,
    LeftFoot,
}

/// <summary>
/// At rest a person is 1.8 m tall, faces +z and lets the limbs hang straight. A hand bone sits in the middle of the fist, with z
/// along the knuckles' way and y towards the thumb, so that a weapon is held at the identity pose.
/// </summary>
internal static class Skeleton
{
    public const string HeadEnd = "HeadEnd_M";
    public const float UpperArm = 0.29f;
    public const float Forearm = 0.32f;
    public const float Thigh = 0.42f;
    public const float Shin = 0.41f;
    public const float ShoulderX = 0.21f;
    public const float ShoulderY = 1.44f;
    public const float HipX = 0.1f;
    public const float AnkleY = 0.09f;
    public const float Height = 1.82f;

    private static readonly (string Name, Bone? Parent, Vector3 At)[] Table =
    [
        ("Root_M", null, new(0f, 0.96f, 0f)),
        ("Spine1_M", Bone.Hips, new(0f, 1.06f, 0f)),
        ("Chest_M", Bone.Spine, new(0f, 1.22f, 0f)),
        ("Head_M", Bone.Chest, new(0f, 1.53f, 0f)),
        .. Arm("R", 1, Bone.RightShoulder),
        .. Arm("L", -1, Bone.LeftShoulder),
        .. Leg("R", 1, Bone.RightHip),
        .. Leg("L", -1, Bone.LeftHip),
    ];

    public static Bone[] Bones { get; } = Enum.GetValues<Bone>();

    public static Matrix4x4[] BindPoses { get; } = [.. Bones.Select(bone =>
        Matrix4x4.CreateTranslation(-bone.RestPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(bone.RestRotation)))];

    extension(Bone bone)
    {
        public string NodeName => Table[(int)bone].Name;

        public Bone? Parent => Table[(int)bone].Parent;

        /// <summary>In the model's space.</summary>
        public Vector3 RestPosition => Table[(int)bone].At;

        public Vector3 LocalPosition => bone.RestPosition - (bone.Parent?.RestPosition ?? Vector3.Zero);

        public Quaternion RestRotation => bone is Bone.RightHand or Bone.LeftHand ? Quaternion.Euler(90f, 0f, 0f) : Quaternion.Identity;

        /// <summary>This bone of the right limb for side 1, and its twin for side -1.</summary>
        public Bone OnSide(int side) => side > 0 ? bone : bone + (Bone.LeftShoulder - Bone.RightShoulder);
    }

    /// <returns>The nodes in the order of <see cref="Bone"/>.</returns>
    public static Transform[] Build(Transform model)
    {
        var nodes = new Transform[Bones.Length];
        foreach (var bone in Bones)
        {
            nodes[(int)bone] = new GameObject(bone.NodeName, bone.Parent is { } parent ? nodes[(int)parent] : model).Transform;
            nodes[(int)bone].SetLocalPose(bone.LocalPosition, bone.RestRotation);
        }

        new GameObject(HeadEnd, nodes[(int)Bone.Head]).Transform.LocalPosition = Vector3.Up * Height - Bone.Head.RestPosition;
        return nodes;
    }

    private static (string, Bone?, Vector3)[] Arm(string suffix, int side, Bone first) =>
    [
        ($"Shoulder_{suffix}", Bone.Chest, new(side * ShoulderX, ShoulderY, 0f)),
        ($"Elbow_{suffix}", first, new(side * ShoulderX, ShoulderY - UpperArm, 0f)),
        ($"Wrist_{suffix}", first + 1, new(side * ShoulderX, ShoulderY - UpperArm - Forearm, 0f)),
    ];

    private static (string, Bone?, Vector3)[] Leg(string suffix, int side, Bone first) =>
    [
        ($"Hip_{suffix}", Bone.Hips, new(side * HipX, AnkleY + Shin + Thigh, 0f)),
        ($"Knee_{suffix}", first, new(side * HipX, AnkleY + Shin, 0f)),
        ($"Ankle_{suffix}", first + 1, new(side * HipX, AnkleY, 0f)),
    ];
}
