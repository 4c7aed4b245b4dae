/*
 * Builds the props of a level as piece models. The properties store named pieces with pivots and
 * drawing lambdas; the lambdas run when an object is first created from the model, and the colour
 * fields are read then. A piece is drawn relative to its pivot, so pivots are placed where the
 * piece should turn, such as a gate leaf's post or the back edge of the scaffold's deck. The
 * barrel and the gas tank share HazardMark.
 */
namespace Longshot.Content.Models;

/// <summary>
/// The things in a level that can be shot. Each stands on its origin and faces z; whatever explodes is red with a hazard mark.
/// </summary>
internal static class FixtureModels
{
    private static readonly Color Red = Color.Hex(0xDA3426);
    private static readonly Color Yellow = Color.Hex(0xFFCF33);
    private static readonly Color Casing = Color.Hex(0xE6EAEE);
    private static readonly Color Concrete = Color.Hex(0x9A9C98);
    private static readonly Color Timber = Color.Hex(0xB5834A);

    /// <summary>0.8 m wide and 1.15 m high.</summary>
    public static PieceModel Barrel { get; } = new PieceModel("Barrel").Piece("Body", Vector3.Zero, mesh =>
    {
        mesh.Cylinder(Red, Vector3.Zero, 0.38f, 1.12f, sides: 12);
        // The hoops are slightly wider than the body, 0.405 against 0.38, which makes the full
        // width 0.81 m. The top one starts at 1.1 and is 0.05 high, which sets the full height of
        // 1.15 m.
        Array.ForEach([0f, 0.24f, 0.86f, 1.1f], y => mesh.Cylinder(Red.Shaded(0.68f), Vector3.Up * y, 0.405f, 0.05f, sides: 12));
        mesh.Cylinder(Livery.Steel, new Vector3(0.18f, 1.14f, 0f), 0.06f, 0.04f, sides: 6);
        mesh.Around(4, _ => HazardMark(mesh, new Vector3(0f, 0.57f, 0.385f), 0.22f));
    });

    /// <summary>3.8 m long across x, 1.7 m thick and 2.3 m high.</summary>
    public static PieceModel GasTank { get; } = new PieceModel("Gas Tank").Piece("Body", Vector3.Zero, mesh =>
    {
        // Rings run from negative to positive x, and a colour holds until another ring changes it.
        // The pale bands therefore lie between 1.15 and 1.35 from the middle on both ends, and the
        // rings after them need Red again.
        Ring At(float x, float radius, Color? color = null) => new(new Vector3(x, 1.25f, 0f), radius) { Color = color };
        mesh.Loft(Red, [At(-1.9f, 0.35f), At(-1.65f, 0.72f), At(-1.35f, 0.85f, Casing), At(-1.15f, 0.85f, Red), At(1.15f, 0.85f, Casing),
            At(1.35f, 0.85f, Red), At(1.65f, 0.72f), At(1.9f, 0.35f)], sides: 12);
        // The feet are 0.75 m high while the tank's underside is at 1.25 - 0.85 = 0.4 m, so their
        // tops are buried in the tank and no gap shows along its curve.
        mesh.Mirror(() => mesh.Taper(Concrete, Vector3.Right * 1.05f, new Vector3(0.36f, 0.75f, 1.6f), new Vector2(0.3f, 1.2f)));
        mesh.Cylinder(Livery.Steel, Vector3.Up * 2.05f, 0.2f, 0.2f);
        mesh.Torus(Yellow, Vector3.Up * 2.32f, 0.2f, 0.035f);
        mesh.Pipe(Livery.Steel, [new(1.85f, 1.25f, 0f), new(2.15f, 1.15f, 0f), new(2.2f, 0f, 0f)], 0.07f);
        mesh.Around(2, _ => HazardMark(mesh, new Vector3(0f, 1.25f, 0.86f), 0.5f));
    });

    /// <summary>A pole with a "Head" at 3 m that can pan and droop.</summary>
    public static PieceModel SecurityCamera { get; } = new PieceModel("Security Camera")
        .Piece("Pole", Vector3.Zero, mesh =>
        {
            mesh.Cylinder(Concrete, Vector3.Zero, 0.22f, 0.2f, sides: 6);
            mesh.Cylinder(Livery.Frame, Vector3.Zero, 0.07f, 2.85f, sides: 6);
            mesh.Box(Yellow, new Vector3(0f, 1.5f, 0.1f), new Vector3(0.26f, 0.36f, 0.14f));
        })
        .Piece("Head", Vector3.Up * 3f, mesh =>
        {
            // The casing reaches down to 0.16 below the pivot, to 2.84 m, and the pole ends at
            // 2.85 m. That slight overlap closes the gap when the head is level.
            mesh.Box(Casing, new Vector3(0f, 0.04f, 0.1f), new Vector3(0.42f, 0.4f, 0.85f), chamfer: 0.06f);
            mesh.Box(Red, new Vector3(0f, 0.27f, 0.2f), new Vector3(0.5f, 0.06f, 1.05f));
            mesh.Round(Livery.Tyre, 0.04f, 0.5f, 0.62f, 0.17f);
            using (mesh.Glowing())
            {
                mesh.Round(Livery.Alarm, 0.04f, 0.6f, 0.64f, 0.1f);
            }
        });

    /// <summary>A gateway 3.2 m wide. Each "Leaf" swings about y on its post, and the "Lock" panel is beside the right-hand post.</summary>
    public static PieceModel Gate { get; } = new PieceModel("Gate")
        .Piece("Frame", Vector3.Zero, mesh =>
        {
            // The posts are 0.44 m thick and centred at 1.82, so their inner faces are at 1.6,
            // where the leaves have their pivots. That gives the opening of 3.2 m.
            mesh.Mirror(() => mesh.Block(Concrete, Vector3.Right * 1.82f, new Vector3(0.44f, 2.9f, 0.44f)));
            mesh.Box(Livery.Frame, Vector3.Up * 3f, new Vector3(4.2f, 0.24f, 0.5f));
            mesh.Cylinder(Livery.Frame, Vector3.Right * 2.55f, 0.06f, 1.2f, sides: 6);
        })
        .Pair("Leaf", Vector3.Right * 1.6f, mesh =>
        {
            // Drawn for the right-hand leaf, which extends towards negative x from its hinge. The
            // panel covers -0.015 to -1.585, leaving 0.015 m at the post and twice that between
            // the closed leaves. The five stripes below are 0.314 m wide because 5 × 0.314 = 1.57,
            // the panel's width.
            mesh.Box(Color.Hex(0x5E7280), new Vector3(-0.8f, 1.4f, 0f), new Vector3(1.57f, 2.7f, 0.08f));
            Array.ForEach([0.15f, 2.65f], y => mesh.Box(Livery.Frame, new Vector3(-0.8f, y, 0f), new Vector3(1.57f, 0.16f, 0.14f)));
            for (var i = 0; i < 5; i++)
            {
                mesh.Box(i % 2 == 0 ? Yellow : Livery.Tyre, new Vector3(-0.17f - 0.314f * i, 1.4f, 0f), new Vector3(0.314f, 0.3f, 0.12f));
            }
        })
        .Piece("Lock", new Vector3(2.55f, 1.5f, 0f), mesh =>
        {
            mesh.Box(Yellow, Vector3.Zero, new Vector3(0.62f, 0.8f, 0.26f), chamfer: 0.04f);
            mesh.Box(Livery.Tyre, Vector3.Down * 0.18f, new Vector3(0.4f, 0.24f, 0.28f));
            using (mesh.Glowing())
            {
                // The lamp runs right through the panel, from z = -0.16 to 0.16 in a box 0.26 m
                // deep, so it shows from both sides of the gate.
                mesh.Round(Livery.Alarm, 0.15f, -0.16f, 0.16f, 0.15f);
            }
        });

    /// <summary>A gantry 5 m wide with a "Load" that hangs from its "Hook" at 4.8 m, high enough to stand under.</summary>
    public static PieceModel Hoist { get; } = new PieceModel("Hoist")
        .Piece("Frame", Vector3.Zero, mesh =>
        {
            mesh.Box(Yellow.Shaded(0.9f), Vector3.Up * 5.9f, new Vector3(5.4f, 0.34f, 0.3f));
            mesh.Mirror(() => Array.ForEach([-1.1f, 1.1f], z => mesh.Beam(Livery.Frame, new Vector3(2.6f, 0f, z),
                new Vector3(2.5f, 5.8f, 0f), 0.16f)));
            // This cable belongs to the frame and stays when the hook or the load moves.
            mesh.Tube(Livery.Tyre, Vector3.Up * 5f, Vector3.Up * 5.8f, 0.04f, sides: 4);
        })
        .Piece("Hook", Vector3.Up * 4.9f, mesh => mesh.Box(Red, Vector3.Zero, new Vector3(0.42f, 0.5f, 0.3f), chamfer: 0.08f))
        .Piece("Load", Vector3.Up * 3.5f, mesh =>
        {
            mesh.Box(Timber, Vector3.Zero, new Vector3(2.2f, 1.1f, 1.5f));
            Array.ForEach([-0.5f, 0.5f], y => mesh.Box(Timber.Shaded(0.7f), Vector3.Up * y, new Vector3(2.28f, 0.14f, 1.58f)));
            mesh.Mirror(() =>
            {
                mesh.Box(Livery.Frame, Vector3.Right * 0.7f, new Vector3(0.1f, 1.2f, 1.62f));
                // The slings belong to the load and meet 1.25 m above its pivot, at 4.75 m, inside
                // the hook's box, which spans 4.65 to 5.15 m.
                mesh.Tube(Livery.Tyre, new Vector3(0.7f, 0.6f, 0f), Vector3.Up * 1.25f, 0.03f, sides: 4);
            });
        });

    /// <summary>A scaffold whose "Deck", 3 m square, lies 3.2 m up, held by one marked "Prop" at the front.</summary>
    public static PieceModel Scaffold { get; } = new PieceModel("Scaffold")
        .Piece("Frame", Vector3.Zero, mesh => mesh.Mirror(() =>
        {
            mesh.Block(Timber.Shaded(0.7f), new Vector3(1.4f, 0f, -1.4f), new Vector3(0.2f, 4.2f, 0.2f));
            mesh.Beam(Timber.Shaded(0.8f), new Vector3(1.4f, 0.2f, -1.4f), new Vector3(-1.4f, 3f, -1.4f), 0.1f);
        }))
        .Piece("Deck", new Vector3(0f, 3.2f, -1.4f), mesh =>
        {
            // The pivot is at the deck's back edge, so the planks run forward from it and the deck
            // can tip down about that edge. Planks 0.47 m deep at steps of 0.5 m leave gaps of
            // 0.03 m, and their tops are at the pivot's height, 3.2 m.
            for (var i = 0; i < 6; i++)
            {
                mesh.Box(Timber, new Vector3(0f, -0.05f, 0.15f + 0.5f * i), new Vector3(3f, 0.1f, 0.47f));
            }

            mesh.Mirror(() => mesh.Box(Timber.Shaded(0.7f), new Vector3(1.2f, -0.18f, 1.4f), new Vector3(0.16f, 0.18f, 3f)));
        })
        .Piece("Prop", Vector3.Forward * 1.3f, mesh =>
        {
            mesh.Block(Timber.Shaded(0.8f), Vector3.Zero, new Vector3(0.3f, 3.05f, 0.3f));
            // Bands 0.3 m high at steps of 0.3 m stack without gaps from 1.2 to 2.1 m. The exact
            // comparison with 1.5f works because the array holds the same literal.
            Array.ForEach([1.2f, 1.5f, 1.8f], y => mesh.Block(y == 1.5f ? Casing : Red, Vector3.Up * y, new Vector3(0.42f, 0.3f, 0.42f)));
        });

    private static void HazardMark(MeshBuilder mesh, Vector3 center, float size)
    {
        using (mesh.At(center, scale: size))
        {
            // Drawn in units of the mark's size, with its back sunk into the surface and its
            // panels in front of the yellow face. At size 0.22 and z = 0.385 on the barrel, the
            // yellow spans z = 0.319 to 0.392 and the panels lie at 0.400, so they don't flicker
            // against it.
            mesh.Extrude(Yellow, [new(0f, 1f, -0.3f), new(1f, -0.75f, -0.3f), new(-1f, -0.75f, -0.3f)], Vector3.Forward * 0.33f);
            mesh.Panel(Livery.Tyre, new Vector3(0f, 0.1f, 0.07f), 0.2f, 0.7f);
            mesh.Panel(Livery.Tyre, new Vector3(0f, -0.48f, 0.07f), 0.2f, 0.2f);
        }
    }
}
