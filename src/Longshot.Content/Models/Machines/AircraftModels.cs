/*
 * Describes the helicopters, the drone and the marksman's cradle as piece models. The static
 * properties store names, pivots and drawing lambdas; a mesh is drawn when Create first needs it
 * and is then shared. Both helicopters come from one method and differ by livery, with Cabin, Tail
 * and Blade drawing the larger parts. A lambda draws relative to its piece's pivot, and pieces
 * hang directly from the root, so parts that meet agree through matching numbers in separate
 * methods.
 */
namespace Longshot.Content.Models;

/// <summary>
/// Machines that fly, facing z. "Rotor…" pieces turn about y and the "Tail Rotor" about x. A helicopter's origin is on its cabin floor;
/// its cabin is open, with the pilot's "Seat" and a gunner's "Deck" at the right-hand door.
/// </summary>
internal static class AircraftModels
{
    /// <summary>From the floor of the <see cref="Cradle"/> up to the cabin's.</summary>
    public const float SlingMetres = 6f;

    public static PieceModel HostileHelicopter { get; } = Helicopter(Livery.Hostile);

    public static PieceModel FriendlyHelicopter { get; } = Helicopter(Livery.Friendly);

    /// <summary>About 1.5 m across, centred on its origin.</summary>
    public static PieceModel Drone { get; } = new PieceModel("Drone")
        .Piece("Body", Vector3.Zero, DroneBody)
        .Pair("Rotor Front", new Vector3(0.5f, 0.14f, 0.5f), DroneRotor)
        .Pair("Rotor Rear", new Vector3(0.5f, 0.14f, -0.5f), DroneRotor);

    /// <summary>A round, railed floor for one marksman, on a sling from the helicopter's belly.</summary>
    public static PieceModel Cradle { get; } = new PieceModel("Cradle").Piece("Body", Vector3.Zero, mesh =>
    {
        var livery = Livery.Friendly;
        mesh.Cylinder(Livery.Frame, Vector3.Down * 0.14f, 1.05f, 0.14f, sides: 12);
        mesh.Torus(livery.Paint, Vector3.Up * 0.95f, 1f, 0.05f, sides: 16, bands: 5);
        mesh.Torus(livery.Stripe, Vector3.Up * 0.5f, 1f, 0.03f, sides: 16, bands: 4);
        mesh.Around(8, _ => mesh.Tube(livery.Paint, Vector3.Right, new Vector3(1f, 0.95f, 0f), 0.035f, sides: 5));
        // The cables end 0.3 m short of SlingMetres, at y = 5.7, so that they run into the belly
        // below the cabin floor. Their bend at x = 1.35, y = 4.2 has to match the ends of the bar
        // below, which is drawn outside the mirror because it already spans both sides.
        mesh.Mirror(() => mesh.Pipe(
            Livery.Steel, [new(1f, 0.95f, 0f), new(1.35f, 4.2f, 0f), new(0.1f, SlingMetres - 0.3f, 0f)], 0.009f, sides: 4));
        mesh.Tube(Livery.Steel, new Vector3(-1.35f, 4.2f, 0f), new Vector3(1.35f, 4.2f, 0f), 0.04f, sides: 5);
    });

    private static PieceModel Helicopter(Livery livery) => new PieceModel("Helicopter")
        .Piece("Body", Vector3.Zero, mesh => Cabin(mesh, livery))
        .Piece("Tail", new Vector3(0f, 1.3f, -2.6f), mesh => Tail(mesh, livery))
        .Piece("Rotor", new Vector3(0f, 2.95f, -0.3f), mesh =>
        {
            mesh.Cylinder(Livery.Steel, Vector3.Down * 0.1f, 0.24f, 0.22f, topRadius: 0.12f);
            mesh.Around(4, _ => Blade(mesh, length: 4.4f, width: 0.28f, livery.Stripe));
        })
        .Piece("Tail Rotor", new Vector3(0.2f, 2.05f, -6f), mesh =>
        {
            // The roll turns the builder's y axis onto x, so the blades spread around x, the axis
            // that this piece spins about. Without it they would lie flat like the main rotor's.
            using (mesh.At(Vector3.Zero, roll: 90f))
            {
                mesh.Around(3, _ => Blade(mesh, length: 0.8f, width: 0.16f, livery.Stripe));
            }
        })
        .Pair("Skid", new Vector3(1.1f, -0.8f, 0f), mesh =>
        {
            mesh.Pipe(Livery.Frame, [new(0f, 0f, -1.5f), new(0f, 0f, 1.7f), new(0f, 0.25f, 2.15f)], 0.06f, sides: 5);
            // The struts lean towards negative x, which is inwards on the right-hand skid; Pair
            // mirrors them for the left. They end at x = 0.55, y = -0.15 on the helicopter, inside
            // the floor loft.
            Array.ForEach([-0.9f, 1f], z => mesh.Pipe(Livery.Steel, [new(0f, 0f, z), new(-0.15f, 0.45f, z), new(-0.55f, 0.65f, z)], 0.05f,
                sides: 4));
        })
        .Node("Seat", new Vector3(0f, 0f, 1.15f))
        .Node("Deck", new Vector3(0.7f, 0f, -0.2f))
        .Node("SmokePoint", new Vector3(0f, 2.5f, -1.5f));

    /// <summary>
    /// With the loft along z, the ring's depth becomes a half height. A null colour carries on the
    /// previous ring's, so a stripe lasts until a later section names the paint again: in Cabin the
    /// rear band runs from z = -1.9 to -1.55.
    /// </summary>
    private static Ring Section(float y, float z, float halfWidth, float halfHeight, Color? color = null) =>
        new(new Vector3(0f, y, z), halfWidth, halfHeight) { Color = color };

    private static void Cabin(MeshBuilder mesh, Livery livery)
    {
        var along = Vector3.Forward;
        // Floor, nose, rear and roof are separate lofts so that the sides stay open: the rear one
        // ends at z = -0.95 and the nose starts at 1.75.
        mesh.Loft(livery.Paint, [Section(-0.12f, -1.2f, 0.95f, 0.22f), Section(-0.18f, 0.8f, 1.05f, 0.22f),
            Section(-0.1f, 1.9f, 0.8f, 0.2f)], axis: along);
        mesh.Loft(livery.Paint, [Section(0.3f, 1.75f, 0.85f, 0.58f), Section(0.25f, 2.4f, 0.66f, 0.46f, livery.Stripe),
            Section(0.15f, 2.95f, 0.25f, 0.18f)], axis: along);
        mesh.Loft(livery.Paint,
            [Section(1.3f, -2.7f, 0.34f, 0.38f), Section(1.05f, -1.9f, 0.85f, 1f, livery.Stripe),
                Section(1f, -1.55f, 0.95f, 1.15f, livery.Paint), Section(0.98f, -0.95f, 1f, 1.25f)],
            axis: along);
        mesh.Loft(livery.Paint, [Section(2.1f, -1f, 0.95f, 0.15f), Section(2.1f, 0.5f, 0.95f, 0.15f), Section(1.92f, 1.35f, 0.66f, 0.07f)],
            axis: along);
        mesh.Loft(Livery.Frame, [Section(2.3f, -1.9f, 0.3f, 0.2f), Section(2.35f, -1.2f, 0.5f, 0.3f), Section(2.35f, 0.2f, 0.5f, 0.28f),
            Section(2.25f, 0.7f, 0.3f, 0.12f)], axis: along);
        mesh.Cylinder(Livery.Steel, new Vector3(0f, 2.6f, -0.3f), 0.09f, 0.3f, sides: 6);
        mesh.Box(Livery.Seat, new Vector3(0f, 0.18f, 1.1f), new Vector3(0.6f, 0.3f, 0.5f));
        mesh.Box(Livery.Seat, new Vector3(0f, 0.7f, 0.78f), new Vector3(0.6f, 0.85f, 0.14f), chamfer: 0.04f);
        mesh.Taper(Livery.Glass, new Vector3(0f, 0.78f, 2.05f), new Vector3(1.1f, 0.28f, 0.5f), new Vector2(0.9f, 0.05f),
            new Vector2(0f, -0.2f));
        mesh.Mirror(() =>
        {
            // These pillars carry the roof visually: they rise from the nose and end at y = 1.92,
            // z = 1.3, just inside the roof's front section. Move them along with either loft.
            mesh.Pipe(livery.Paint, [new(0.6f, 0.65f, 2.1f), new(0.62f, 1.4f, 1.85f), new(0.55f, 1.92f, 1.3f)], 0.045f, sides: 4);
            mesh.Tube(Livery.Tyre, new Vector3(0.42f, 2.35f, -1.2f), new Vector3(0.62f, 2.42f, -1.9f), 0.15f, sides: 6);
        });
        using (mesh.Glowing())
        {
            mesh.Sphere(Livery.Lamp, new Vector3(0f, -0.12f, 2.6f), 0.13f, sides: 6, bands: 3);
        }
    }

    private static void Tail(MeshBuilder mesh, Livery livery)
    {
        // The last section, 0.34 by 0.38 at the pivot, equals the rear end of the cabin, which
        // reaches z = -2.7 while the pivot is at -2.6. The 0.1 m overlap hides the joint, so
        // change both ends together.
        mesh.Loft(livery.Paint, [Section(0.2f, -3.4f, 0.12f, 0.14f), Section(0.14f, -2.4f, 0.18f, 0.2f, livery.Stripe),
            Section(0.1f, -1.8f, 0.22f, 0.25f, livery.Paint), Section(0f, 0f, 0.34f, 0.38f)], axis: Vector3.Forward);
        // The pairs here are (z, y) with the thickness along x; those of the prism below are (x,
        // z).
        mesh.Profile(livery.Stripe, [(-2.85f, 0.2f), (-3.45f, 1.4f), (-3.85f, 1.4f), (-3.5f, 0.15f), (-3.65f, -0.5f), (-3.35f, -0.5f)],
            0.1f);
        mesh.Prism(livery.Paint, [(-0.9f, -2.75f), (0f, -2.3f), (0.9f, -2.75f), (0.9f, -3f), (-0.9f, -3f)], 0.14f, 0.2f);
    }

    private static void Blade(MeshBuilder mesh, float length, float width, Color tip)
    {
        // The two boxes share the length without a gap: the dark one covers 0 to 0.88 of it and
        // the tip 0.88 to 1. At 4.4 m the tip starts at 3.87 m.
        mesh.Box(Livery.Tyre, new Vector3(0f, 0f, length * 0.44f), new Vector3(width, 0.04f, length * 0.88f));
        mesh.Box(tip, new Vector3(0f, 0f, length * 0.94f), new Vector3(width, 0.04f, length * 0.12f));
    }

    private static void DroneBody(MeshBuilder mesh)
    {
        var livery = Livery.Hostile;
        mesh.Ellipsoid(livery.Paint, Vector3.Zero, new Vector3(0.32f, 0.18f, 0.42f), bands: 4);
        mesh.Dome(livery.Stripe, Vector3.Up * 0.1f, new Vector3(0.22f, 0.14f, 0.3f));
        mesh.Sphere(Livery.Tyre, new Vector3(0f, -0.18f, 0.2f), 0.17f, bands: 4);
        // One arm is drawn towards (0.5, 0.5) and repeated by quarter turns, which lands on the
        // four rotor pivots set in Drone. Keep the 0.5 the same in both places. The ring's radius
        // of 0.3 leaves room for the rotor, which reaches 0.26 from its pivot.
        mesh.Around(4, _ =>
        {
            mesh.Beam(Livery.Frame, new Vector3(0.15f, 0f, 0.15f), new Vector3(0.5f, 0.04f, 0.5f), 0.08f);
            mesh.Cylinder(Livery.Steel, new Vector3(0.5f, -0.02f, 0.5f), 0.06f, 0.15f, sides: 6);
            mesh.Torus(livery.Stripe, new Vector3(0.5f, 0.1f, 0.5f), 0.3f, 0.04f, sides: 10, bands: 3);
            mesh.Beam(Livery.Frame, new Vector3(0.18f, -0.08f, 0.18f), new Vector3(0.3f, -0.4f, 0.3f), 0.035f);
        });
        using (mesh.Glowing())
        {
            mesh.Sphere(Livery.Alarm, new Vector3(0f, -0.2f, 0.32f), 0.09f, sides: 6, bands: 3);
        }
    }

    private static void DroneRotor(MeshBuilder mesh) => mesh.Box(Livery.Steel, Vector3.Zero, new Vector3(0.07f, 0.015f, 0.52f));
}
