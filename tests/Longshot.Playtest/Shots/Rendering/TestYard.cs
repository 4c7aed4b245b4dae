/*
 * Builds a self-contained scene out of generated meshes: ground, hut, pond, pine wood, truck and
 * outlined figures under one sun. The constructor places everything, and callers then move the
 * view with Look or change the exposed Camera, Sun and Truck. Place is static, so a single mesh
 * can be put into a scene that has no yard. The things to look at lie along positive z, ahead of
 * the camera, which starts 7 units up at the origin.
 */
using Longshot.Content.Models;

namespace Longshot.Playtest.Shots;

/// <summary>A small scene with one of everything that the renderer draws, which depends on no location.</summary>
internal sealed class TestYard
{
    public TestYard()
    {
        Sun = new GameObject("Sun").Add(new SunLight());
        Sun.Transform.EulerAngles = new Vector3(38f, 55f, 0f);
        Camera = new GameObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 50f });
        Look(new Vector3(0f, 7f, 0f), new Vector3(0f, 3f, 40f));

        Place(Ground(), Vector3.Zero).IsStatic = true;
        Place(Hut(), new Vector3(-4f, 0f, 42f)).IsStatic = true;
        var pond = MeshBuilder.Make(m => m.Cylinder(Color.Hex(0x2F8FB5), Vector3.Zero, 5f, 0.05f, 14));
        Place(pond, new Vector3(5f, 0f, 29f)).Material = Material.Water;
        // The seed is fixed, so the wood comes out the same on each run and pictures can be
        // compared. All trees share one mesh.
        var (pine, dice) = (Pine(), new RandomStream(3));
        for (var i = 0; i < 900; i++)
        {
            var at = new Vector3(dice.Range(-70f, 70f), 0f, dice.Range(15f, 190f));
            // Keeps a lane clear, 9 units to either side and up to z = 55, where the hut, pond,
            // truck and figures stand. A rejected spot draws no scale, so a change to this test
            // also shifts the trees that come after it.
            if (MathF.Abs(at.X) > 9f || at.Z > 55f)
            {
                var tree = Place(pine, at);
                tree.Transform.LocalScale = new Vector3(dice.Range(0.8f, 1.5f));
                tree.IsStatic = true;
            }
        }

        // Unlike the ground, hut and trees, the truck isn't marked static.
        Truck = Place(TruckMesh(), new Vector3(-2.5f, 0f, 24f));
        Truck.Transform.EulerAngles = new Vector3(0f, 50f, 0f);
        Truck.Material = new Material { Gloss = 0.5f };
        AddFigure(new Vector3(2f, 0f, 38f));
        AddFigure(new Vector3(1.5f, 0f, 19f));
        AddFigure(new Vector3(-3f, 0f, 47f));
    }

    public Camera Camera { get; }

    public SunLight Sun { get; }

    public MeshRenderer Truck { get; }

    public static MeshRenderer Place(Mesh mesh, Vector3 position)
    {
        var renderer = new GameObject("Prop").Add(new MeshRenderer { Mesh = mesh });
        renderer.Transform.Position = position;
        return renderer;
    }

    public void Look(Vector3 from, Vector3 at, float fieldOfView = 50f)
    {
        Camera.Transform.Position = from;
        Camera.Transform.LookAt(at);
        Camera.FieldOfView = fieldOfView;
    }

    private static Mesh Ground() => MeshBuilder.Make(m =>
    {
        const float Tile = 6f;
        for (var i = 0; i < 100 * 70; i++)
        {
            // One index walks 100 tiles across and 70 deep. With tiles of 6 the ground spans x
            // from -300 to 300 and z from -30 to 390, so it also reaches behind the camera.
            var corner = new Vector3(i % 100 - 50, 0f, i / 100 - 5) * Tile;
            var (ahead, right) = (Vector3.Forward * Tile, Vector3.Right * Tile);
            m.Face(Color.Hex(0x6C9A4B), corner, corner + ahead, corner + ahead + right, corner + right);
        }
    });

    private static Mesh Hut() => MeshBuilder.Make(m =>
    {
        m.Block(Color.Hex(0xE8DCC4), Vector3.Zero, new Vector3(6f, 3.5f, 5f));
        m.Taper(Color.Hex(0xB5483A), Vector3.Up * 3.5f, new Vector3(7f, 2f, 6.4f), new Vector2(6f, 0.1f));
        // Only what is built inside this scope glows: the window, set in the wall that faces the
        // opening view.
        using (m.Glowing())
        {
            m.Box(Color.Hex(0xFFD27A), new Vector3(1.2f, 1.8f, -2.5f), new Vector3(1f, 1f, 0.1f));
        }
    });

    private static Mesh Pine() => MeshBuilder.Make(m =>
    {
        m.Cylinder(Color.Hex(0x8A5A36), Vector3.Zero, 0.25f, 2f, 5);
        for (var tier = 0; tier < 3; tier++)
        {
            var needles = Color.Hex(0x2F5D3A).Shaded(1f + tier * 0.15f);
            // The cones overlap, so no gap shows between tiers: they span 1.5 to 5, 3.1 to 6.4 and
            // 4.7 to 7.8, each narrower and lighter than the one below.
            m.Cone(needles, Vector3.Up * (1.5f + tier * 1.6f), Vector3.Up * (5f + tier * 1.4f), 2f - tier * 0.45f, 7);
        }
    });

    private static Mesh TruckMesh() => MeshBuilder.Make(m =>
    {
        m.Box(Color.Hex(0x3F6FB0), new Vector3(0f, 0.9f, 0f), new Vector3(2f, 0.9f, 4.4f), 0.15f);
        m.Box(Color.Hex(0x3F6FB0), new Vector3(0f, 1.65f, 0.2f), new Vector3(1.8f, 0.8f, 2f), 0.2f);
        // Two wheels are given for one side and the mirror adds the other two.
        m.Mirror(() =>
        {
            m.Tube(Color.Hex(0x2A2C30), new Vector3(0.7f, 0.45f, 1.4f), new Vector3(1.1f, 0.45f, 1.4f), 0.45f);
            m.Tube(Color.Hex(0x2A2C30), new Vector3(0.7f, 0.45f, -1.4f), new Vector3(1.1f, 0.45f, -1.4f), 0.45f);
        });
    });

    /// <summary>
    /// Builds a figure skinned to two bones, so that the yard also covers skinned meshes and
    /// outlines. Bone 0 carries the body and bone 1 the single arm; the matrices and the Bones list
    /// must keep that same order.
    /// </summary>
    private static void AddFigure(Vector3 position)
    {
        var (shoulder, m) = (new Vector3(0.3f, 1.45f, 0f), new MeshBuilder());
        using (m.OnBone(0))
        {
            m.Mirror(() => m.Tube(Color.Hex(0x3A3F48), new Vector3(0.15f, 0f, 0f), new Vector3(0.1f, 0.95f, 0f), 0.1f));
            m.Box(Color.Hex(0xB8352C), new Vector3(0f, 1.22f, 0f), new Vector3(0.48f, 0.6f, 0.28f), 0.06f);
            m.Sphere(Color.Hex(0xE0AC86), new Vector3(0f, 1.68f, 0f), 0.14f);
        }

        using (m.OnBone(1))
        {
            m.Tube(Color.Hex(0x3A3F48), shoulder, shoulder + Vector3.Down * 0.65f, 0.06f);
        }

        var figure = new GameObject("Figure");
        var arm = new GameObject("Arm", figure.Transform).Transform;
        // The arm is modelled hanging down, and the 130 degrees swing it outward and up: its end
        // moves from a height of 0.8 to about 1.87.
        arm.SetLocalPose(shoulder, Quaternion.Euler(0f, 0f, 130f));
        // The arm's matrix moves the shoulder to the bone's origin, so the arm turns about the
        // shoulder and not about the figure's feet.
        var mesh = m.Build([Matrix4x4.Identity, Matrix4x4.CreateTranslation(-shoulder)]);
        figure.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [figure.Transform, arm] });
        figure.Add(new Outline { Color = new Color(1f, 0f, 0f), Width = 3f });
        figure.Transform.Position = position;
    }
}
