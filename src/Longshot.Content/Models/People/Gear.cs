/*
 * Builds wearable pieces from code and caches one mesh for each type. The drawing methods use the
 * coordinates of a person at rest, standing on the origin, and Piece shifts the result by the rest
 * position of the attachment point, so the finished object needs no offset there. Dress makes a
 * loose piece with a disabled collider, while Accessory parents its piece to a bone of a given
 * model. Both choose a drawing method by type and pass it to Piece, which runs it only when the
 * mesh is not cached yet.
 */
using static Longshot.Content.Models.People.Cloth;

namespace Longshot.Content.Models.People;

/// <summary>Armour pieces and the key carrier's accessories: rigid models that sit on a bone with no offset.</summary>
internal static class Gear
{
    /// <summary>
    /// Depth of the carrier's surface from the body's axis. Plates, charges and badges are placed
    /// relative to it, so they move with the carrier when it changes.
    /// </summary>
    private const float PlateZ = 0.2f;

    /// <summary>
    /// One cache serves both enums. Boxed enum values are equal only if their types match too, so a
    /// DressType and an AccessoriesType with the same number do not collide.
    /// </summary>
    private static readonly Dictionary<Enum, Mesh> Meshes = [];

    /// <summary>The armour pieces, with the aliases of their records.</summary>
    public static IReadOnlyDictionary<DressType, string> Dresses { get; } = new Dictionary<DressType, string>
    {
        [DressType.Helmet] = "dresses/helmet",
        [DressType.Kevlar] = "dresses/kevlar",
        [DressType.ExplosiveKevlar] = "dresses/exlposiveKevlar",
        [DressType.Quiver] = "dresses/quiver",
    };

    /// <summary>
    /// Null stands for no accessory and has no drawing method, so it is left out; passing it to
    /// Accessory throws.
    /// </summary>
    public static IReadOnlyList<AccessoriesType> Accessories { get; } =
        [.. Enum.GetValues<AccessoriesType>().Except([AccessoriesType.Null])];

    /// <summary>
    /// A type without an entry in Dresses throws here, so a new piece needs its alias as well as
    /// its drawing method.
    /// </summary>
    public static string PathOf(DressType type) => $"Items/{Dresses[type]}";

    /// <summary>A helmet goes on the top of the head and the rest on the chest. The collider is off until the piece is dropped.</summary>
    public static GameObject Dress(DressType type)
    {
        // The helmet's zero is the crown at 1.82 and the others' is the chest bone at 1.22.
        // Whoever attaches the piece must use the same point, or it sits too high or too low.
        var origin = type == DressType.Helmet ? Vector3.Up * Skeleton.Height : Bone.Chest.RestPosition;
        // The switch is evaluated before Piece is called, so an unknown type throws without
        // leaving an object or a cache entry behind.
        var piece = Piece(type, null, origin, type switch
        {
            DressType.Helmet => Helmet,
            DressType.Kevlar => Kevlar,
            DressType.ExplosiveKevlar => ExplosiveVest,
            DressType.Quiver => Quiver,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        });
        // Piece has to run first, as it fills the cache read here. The bounds are already relative
        // to the piece's origin, so the box fits without a further shift.
        piece.Add(new BoxCollider { Center = Meshes[type].Bounds.Center, Size = Meshes[type].Bounds.Size, Enabled = false });
        return piece;
    }

    /// <summary>Hangs an accessory on its bone of a character's model. None takes a hand, which the weapon needs.</summary>
    public static GameObject Accessory(AccessoriesType type, Transform model)
    {
        // These three bones rest unrotated, so moving the mesh by the bone's rest position is
        // enough. A hand bone rests turned by 90 degrees and would need that undone too.
        var bone = type == AccessoriesType.NightVisionDevice ? Bone.Head : type == AccessoriesType.RadioBackpack ? Bone.Chest : Bone.Hips;
        // The bone is looked up by its node name, such as "Root_M" for the hips, so the model must
        // have been built with the names in Skeleton.
        return Piece(type, model.FindDeep(bone.NodeName), bone.RestPosition, type switch
        {
            AccessoriesType.Case => Case,
            AccessoriesType.Folder => Folder,
            AccessoriesType.Map => Map,
            AccessoriesType.NightVisionDevice => NightVision,
            AccessoriesType.RadioBackpack => Radio,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        });
    }

    // Pieces are modelled where they are on a person at rest.
    private static GameObject Piece(Enum type, Transform? parent, Vector3 origin, Action<MeshBuilder> model)
    {
        // The key is the type alone, so the origin and drawing method count only on the first
        // call; a type must be given the same ones each time.
        if (!Meshes.ContainsKey(type))
        {
            Meshes[type] = MeshBuilder.Make(mesh =>
            {
                // Cancels the attachment point: the radio's body, drawn at height 1.3, lands 0.08
                // above a chest bone that rests at 1.22. The scope must stay open while the model
                // is drawn.
                using var worn = mesh.At(-origin);
                model(mesh);
            });
        }

        var piece = new GameObject(type.ToString(), parent);
        piece.Add(new MeshRenderer { Mesh = Meshes[type], Heat = 0.6f });
        return piece;
    }

    private static void Helmet(MeshBuilder mesh)
    {
        // Scaling works from the origin at the feet, so by itself it would lift the brim from
        // 1.742 to about 2.003. The drop of 0.262 brings it back to about 1.741, and the shell
        // grows around the head.
        using var roomy = mesh.At(Vector3.Down * 0.262f, scale: 1.15f);
        Headwear.Shell(mesh, Steel, Red);
        mesh.Box(Slate, new Vector3(0f, 1.742f, 0.15f), new Vector3(0.19f, 0.018f, 0.07f));
        mesh.Mirror(() => mesh.Box(Slate, new Vector3(0.122f, 1.67f, 0.035f), new Vector3(0.022f, 0.13f, 0.06f)));
    }

    /// <summary>
    /// The common base of both vests: a rounded torso whose rings go from the hem at 1.06 up to
    /// 1.46, and a strap over each shoulder, drawn once and mirrored.
    /// </summary>
    private static void Carrier(MeshBuilder mesh, Color color)
    {
        Figure.Rounded(mesh, color, (1.06f, 0.195f, PlateZ - 0.025f, 0f), (1.2f, 0.215f, PlateZ, 0f), (1.37f, 0.215f, PlateZ, 0f),
            (1.46f, 0.17f, 0.16f, 0f));
        mesh.Mirror(() =>
            mesh.Profile(color.Shaded(0.75f), [(0.168f, 1.44f), (0.07f, 1.54f), (-0.07f, 1.54f), (-0.168f, 1.44f)], 0.07f, 0.125f));
    }

    private static void Kevlar(MeshBuilder mesh)
    {
        Carrier(mesh, Slate);
        mesh.Around(2, _ =>
        {
            // The plate is 0.05 deep about PlateZ, so its front is at 0.225. The red panel at 0.23
            // stays just ahead of it; a thicker plate would swallow the panel.
            mesh.Box(Steel, new Vector3(0f, 1.32f, PlateZ), new Vector3(0.28f, 0.19f, 0.05f), 0.018f);
            mesh.Box(Steel.Shaded(0.85f), new Vector3(0f, 1.16f, PlateZ - 0.008f), new Vector3(0.24f, 0.1f, 0.045f));
            mesh.Panel(Red, new Vector3(0f, 1.33f, PlateZ + 0.03f), 0.22f, 0.045f);
        });
    }

    private static void ExplosiveVest(MeshBuilder mesh)
    {
        Carrier(mesh, Orange);
        mesh.Around(2, _ =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Subtracting 1.5 centres the four sticks at -0.105, -0.035, 0.035 and 0.105. A
                // spacing of 0.07 against a diameter of 0.066 leaves a narrow gap between them.
                mesh.Cylinder(Red, new Vector3((i - 1.5f) * 0.07f, 1.08f, PlateZ + 0.015f), 0.033f, 0.2f, 5);
            }

            // The strap's front is at 0.218 + 0.036 = 0.254, just ahead of the sticks' 0.248, so
            // it passes over them.
            mesh.Box(Soot, new Vector3(0f, 1.18f, PlateZ + 0.018f), new Vector3(0.3f, 0.035f, 0.072f));
            var z = PlateZ + 0.006f;
            // The triangle is pushed backwards into the vest, so its face stays at z and the mark
            // drawn 0.004 ahead remains visible.
            mesh.Extrude(Gold, [new(-0.07f, 1.3f, z), new(0f, 1.42f, z), new(0.07f, 1.3f, z)], Vector3.Back * 0.03f);
            mesh.Panel(Soot, new Vector3(0f, 1.345f, z + 0.004f), 0.016f, 0.06f);
            // Opened last, because the scope runs to the end of the lambda and would make whatever
            // follows glow as well.
            using var glow = mesh.Glowing();
            mesh.Box(Red, new Vector3(0.11f, 1.35f, PlateZ), new Vector3(0.04f));
        });
    }

    private static void Quiver(MeshBuilder mesh)
    {
        // The rest is drawn around the quiver's own centre, then tilted and moved behind the back
        // by this scope.
        using var slung = mesh.At(new Vector3(0f, 1.26f, -0.24f), roll: -20f);
        mesh.Box(Moss, Vector3.Zero, new Vector3(0.27f, 0.44f, 0.12f), 0.025f);
        mesh.Box(Leather, Vector3.Up * 0.1f, new Vector3(0.28f, 0.05f, 0.13f));
        for (var i = -1; i <= 1; i++)
        {
            // Nested in the slung scope and closed after each pass, so the rockets do not inherit
            // each other's shift. Their bases at 0.2 are sunk below the box's top at 0.22.
            using var rocket = mesh.At(new Vector3(i * 0.085f, 0.2f, 0f));
            mesh.Loft(Olive, [new(Vector3.Zero, 0.02f), new(Vector3.Up * 0.12f, 0.045f), new(Vector3.Up * 0.2f, 0.045f) { Color = Red },
                new(Vector3.Up * 0.33f, 0.006f)], 6);
        }
    }

    /// <summary>
    /// Opens a frame outside the left hip, in which a carried thing is drawn about its own centre.
    /// The caller must dispose the scope, or later shapes are drawn in that frame too.
    /// </summary>
    private static MeshBuilder.Scope OnLeftHip(MeshBuilder mesh, float y, float pitch) =>
        mesh.At(new Vector3(-0.29f, y, -0.06f), yaw: -28f, pitch: pitch, roll: -6f);

    private static void Case(MeshBuilder mesh)
    {
        using var hip = OnLeftHip(mesh, 0.8f, 0f);
        mesh.Box(Gold, Vector3.Zero, new Vector3(0.11f, 0.32f, 0.44f), 0.02f);
        // Thinner than the case but 0.008 taller and longer, so only a rim of 0.004 shows around
        // it, like a seam.
        mesh.Box(Soot, Vector3.Zero, new Vector3(0.02f, 0.328f, 0.448f));
        mesh.Pipe(Soot, [new(0f, 0.16f, -0.07f), new(0.04f, 0.24f, -0.05f), new(0.04f, 0.24f, 0.05f), new(0f, 0.16f, 0.07f)], 0.013f, 4);
        mesh.Around(2, _ => mesh.Box(Leather, new Vector3(0f, 0f, 0.13f), new Vector3(0.118f, 0.326f, 0.035f)));
    }

    private static void Folder(MeshBuilder mesh)
    {
        using var hip = OnLeftHip(mesh, 0.9f, 10f);
        mesh.Box(Gold, Vector3.Zero, new Vector3(0.06f, 0.38f, 0.3f));
        // The paper is thinner than the cover but set 0.025 higher and a little forward, so it
        // peeks out at the top and the front edge.
        mesh.Box(White, new Vector3(0f, 0.025f, 0.02f), new Vector3(0.04f, 0.38f, 0.29f));
        mesh.Box(Red, Vector3.Up * 0.04f, new Vector3(0.068f, 0.07f, 0.2f));
        mesh.Box(Leather, Vector3.Down * 0.09f, new Vector3(0.07f, 0.03f, 0.335f));
    }

    private static void Map(MeshBuilder mesh)
    {
        using var hip = OnLeftHip(mesh, 0.95f, -32f);
        mesh.Lathe(Color.Hex(0xF3E3B5), [(0.062f, -0.33f), (0.062f, 0.33f)]);
        mesh.Lathe(Red, [(0.068f, -0.03f), (0.068f, 0.03f)]);
        mesh.Box(Color.Hex(0xF3E3B5), new Vector3(-0.05f, 0f, 0.08f), new Vector3(0.012f, 0.62f, 0.16f));
        // The patches are 0.02 thick against the sheet's 0.012, so they show on both of its faces.
        mesh.Box(Color.Hex(0x5FAE6B), new Vector3(-0.05f, 0.17f, 0.1f), new Vector3(0.02f, 0.18f, 0.08f));
        mesh.Box(Blue, new Vector3(-0.05f, -0.17f, 0.1f), new Vector3(0.02f, 0.14f, 0.08f));
    }

    private static void NightVision(MeshBuilder mesh)
    {
        mesh.Box(Moss, new Vector3(0f, 1.705f, 0.13f), new Vector3(0.22f, 0.075f, 0.08f), 0.012f);
        mesh.Mirror(() =>
        {
            mesh.Tube(Soot, new Vector3(0.05f, 1.7f, 0.15f), new Vector3(0.055f, 1.7f, 0.26f), 0.034f, 0.044f, 6);
            // Opened inside the mirrored lambda after the barrel, so on both sides only the lens
            // glows. The lens ends at 0.27, slightly beyond the barrel's 0.26.
            using var glow = mesh.Glowing();
            mesh.Tube(Color.Hex(0x7CFF5A), new Vector3(0.055f, 1.7f, 0.25f), new Vector3(0.055f, 1.7f, 0.27f), 0.036f, sides: 6);
        });
    }

    private static void Radio(MeshBuilder mesh)
    {
        mesh.Box(Olive, new Vector3(0f, 1.3f, -0.24f), new Vector3(0.36f, 0.48f, 0.2f), 0.025f);
        mesh.Box(Soot, new Vector3(0f, 1.38f, -0.34f), new Vector3(0.27f, 0.2f, 0.02f));
        // The aerial's tip is repeated as the centre of the red lamp below; move both together.
        mesh.Tube(Soot, new Vector3(-0.14f, 1.53f, -0.26f), new Vector3(-0.22f, 2.25f, -0.32f), 0.018f, 0.01f, 4);
        mesh.Mirror(() => mesh.Tube(Steel, new Vector3(0.07f, 1.2f, -0.33f), new Vector3(0.07f, 1.2f, -0.37f), 0.035f, sides: 6));
        using var glow = mesh.Glowing();
        mesh.Box(Gold, new Vector3(0f, 1.41f, -0.35f), new Vector3(0.19f, 0.06f, 0.02f));
        mesh.Box(Red, new Vector3(-0.22f, 2.25f, -0.32f), new Vector3(0.045f));
    }
}
