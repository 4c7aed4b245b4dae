/*
 * Assembles a character around one bone array. Build makes the skeleton first, because the skin,
 * the rig and the hit colliders all pick their transforms from that array by casting a Bone to its
 * index. It then fills the controller's fields, adds the controller to the model and wakes the
 * whole object at the end. Meshes come from a cache shared through MeshOf, which Mannequins also
 * draws from, while PathOf gives the key under which a kind is registered.
 */
using Longshot.Content.Animations.People;

namespace Longshot.Content.Models.People;

/// <summary>
/// Builds a whole character model: skeleton, skin, animator, rig, hit colliders, ragdoll and model controller. It stands on its
/// origin and faces +z.
/// </summary>
internal static class Characters
{
    /// <summary>Above the head, for the health bar and labels; it does not bob with the body.</summary>
    public const string LabelPoint = "HeadLabelPoint";

    /// <summary>
    /// In the model's own space: 1.4 up and 20 ahead, so a new character looks level along its
    /// facing until something moves the target.
    /// </summary>
    private static readonly Vector3 FirstAim = new(0f, 1.4f, 20f);
    /// <summary>
    /// This single value is handed to every controller that Build makes, so a change here reaches
    /// all kinds.
    /// </summary>
    private static readonly RigMotion ScopeMotion = new(new PoseOffset(new Vector3(0f, -0.015f, -0.02f), new Vector3(2f, 0f, 6f)), 0.25f);
    /// <summary>
    /// Filled on first request and not emptied here; characters and mannequins of one kind draw the
    /// same mesh, so altering it for one alters it for all.
    /// </summary>
    private static readonly Dictionary<CharacterKind, Mesh> Meshes = [];

    /// <summary>The player's skins, with the aliases of their records.</summary>
    public static IReadOnlyDictionary<CharacterKind, string> Skins { get; } = new Dictionary<CharacterKind, string>
    {
        [CharacterKind.PlayerSoldier] = "skins/soldier",
        [CharacterKind.PlayerHitman] = "skins/hitman",
        [CharacterKind.PlayerScout] = "skins/woman",
        [CharacterKind.PlayerRacer] = "skins/skin_woman_unzipped",
        [CharacterKind.PlayerAgent] = "skins/girl_strocking",
    };

    /// <summary>
    /// A kind with a skin record shares the item's path, as PlayerSoldier gives
    /// "Items/skins/soldier"; the rest use their enum name, as Teammate gives
    /// "Characters/Teammate". Renaming such an enum member therefore changes its path.
    /// </summary>
    public static string PathOf(CharacterKind kind) => Skins.TryGetValue(kind, out var alias) ? $"Items/{alias}" : $"Characters/{kind}";

    /// <summary>
    /// The assignment yields the stored mesh, so the first call for a kind both builds and caches
    /// it.
    /// </summary>
    public static Mesh MeshOf(CharacterKind kind) =>
        Meshes.TryGetValue(kind, out var mesh) ? mesh : Meshes[kind] = Figure.Model(Looks.Of(kind));

    /// <returns>A <see cref="PlayerModelController"/> for a player's skin, else an <see cref="EnemyModelController"/>.</returns>
    public static ModelControllerBase Build(CharacterKind kind, Transform? parent = null)
    {
        // Inactive until it is whole, as its parts look for each other when they wake.
        var model = new GameObject(kind.ToString(), parent);
        model.SetActive(false);
        var bones = Skeleton.Build(model.Transform);
        var skin = model.Add(new SkinnedMeshRenderer { Mesh = MeshOf(kind), Bones = bones, RootBone = bones[(int)Bone.Hips] });
        var animator = model.Add(new Animator
        {
            Controller = kind.IsPlayer ? PeopleControllers.Player : kind.IsHostage ? PeopleControllers.Hostage : PeopleControllers.Enemy,
        });

        var look = Looks.Of(kind);
        ModelControllerBase controller = kind.IsPlayer
            ? new PlayerModelController { _renderer = skin }
            : new EnemyModelController
            {
                leftHandContainer = Node(
                "LeftHandContainer", bones[(int)Bone.LeftHand], Vector3.Forward * 0.03f)
            };
        // This chooses only the physics layer. The controller depends on IsPlayer alone, so a
        // hostage has an enemy's controller but the friendly layer.
        var isFriendly = kind.IsPlayer || kind.IsHostage || kind == CharacterKind.Teammate;
        controller._coreAnimComponent = AddRig(model, animator, bones);
        controller._hitReaction = HitBodies.Add(model, bones, look.Build, isFriendly ? GameLayers.Friendly : GameLayers.Target);
        controller._aimTarget = Node("AimTarget", model.Transform, FirstAim);
        controller._aimMotion = ScopeMotion;
        model.Add(controller);
        // Parented to the model and not to the head bone, at 1.82 + 0.35 = 2.17 before scaling.
        Node(LabelPoint, model.Transform, Vector3.Up * (Skeleton.Height + 0.35f));
        // Scaling the root carries the bones, colliders, aim target and label along; a scale of
        // 1.1 would lift the label from 2.17 to about 2.39.
        model.Transform.LocalScale = new Vector3(look.Scale);
        model.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Puts the rig and its pose layers on the same object as the animator. Only the rig is
    /// returned, since it is what the controller keeps a reference to.
    /// </summary>
    private static CharacterRig AddRig(GameObject model, Animator animator, Transform[] bones)
    {
        var rig = model.Add(new CharacterRig
        {
            Animator = animator,
            Pelvis = bones[(int)Bone.Hips],
            Spine = bones[(int)Bone.Spine],
            Chest = bones[(int)Bone.Chest],
            Head = bones[(int)Bone.Head],
            RightHand = bones[(int)Bone.RightHand],
            LeftHand = bones[(int)Bone.LeftHand],
        });
        model.Add(new LookLayer());
        model.Add(new BlendingLayer());
        model.Add(new AdsLayer());
        model.Add(new SwayLayer());
        model.Add(new DemoLoco
        {
            sprintBlendCurve = new Curve((0f, 0f), (0.3f, 1f)),
            sprintPose = new PoseOffset(new Vector3(0f, -0.12f, 0f), new Vector3(20f, -35f, 0f)),
            HighReadyPose = new PoseOffset(Vector3.Down * 0.08f, Vector3.Left * 35f),
        });
        model.Add(new SlotLayer());
        model.Add(new RecoilAnimation());
        return rig;
    }

    /// <summary>
    /// The position is in the parent's space, so a node under a bone moves and turns with that
    /// bone.
    /// </summary>
    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name, parent).Transform;
        node.LocalPosition = position;
        return node;
    }
}
