/*
 * Builds the open cars and the tank as piece models. Car and BuildTank lay out pivots and nodes in
 * vehicle coordinates, while CarBody, Wheel, TankHull and TankTurret draw the meshes later, when
 * an object is first created. Paired pieces are drawn for the right-hand side and mirrored for the
 * left. Since pieces and nodes are siblings under the root, a turning turret or a lost bonnet
 * carries nothing else along, and fits between parts rest on numbers repeated in different
 * methods.
 */
namespace Longshot.Content.Models;

/// <summary>
/// Vehicles that stand on their origin and face z. Cars are open, so that those aboard can be seen and hit: "Seat" is the floor under
/// the driver and "Deck" the place for a standing gunner. Pieces named "Wheel…" turn about x.
/// </summary>
internal static class GroundVehicleModels
{
    /// <summary>
    /// Used both as the tyre's radius and as the height of the car's wheel pivots, so that the
    /// tyres just touch the ground at y = 0.
    /// </summary>
    public const float WheelRadius = 0.46f;

    public static PieceModel HostileCar { get; } = Car(Livery.Hostile);

    public static PieceModel FriendlyCar { get; } = Car(Livery.Friendly);

    public static PieceModel Tank { get; } = BuildTank(Livery.Hostile);

    private static PieceModel Car(Livery livery) => new PieceModel("Car")
        .Piece("Body", Vector3.Zero, mesh => CarBody(mesh, livery))
        .Piece("Bonnet", new Vector3(0f, 1.2f, 1.5f), mesh =>
        {
            // The body's front box is closed and its top is at 0.9 + 0.31 = 1.21 m, just above
            // this piece's base, so nothing gapes when the bonnet comes off. The last argument
            // shifts the upper face back by 0.08 m.
            mesh.Taper(livery.Paint, Vector3.Zero, new Vector3(1.6f, 0.12f, 1.4f), new Vector2(1.4f, 1.2f), new Vector2(0f, -0.08f));
            mesh.Box(livery.Stripe, new Vector3(0f, 0.12f, -0.08f), new Vector3(0.42f, 0.02f, 1.2f));
        })
        .Pair("Door", new Vector3(0.93f, 0.95f, 0.15f), mesh =>
        {
            // The pairs are (z, y) about the pivot. On the car the door spans z = -0.4 to 0.7,
            // which fits between the side panel, ending at -0.42, and the front box, starting at
            // 0.73. Check both when changing its length.
            mesh.Profile(livery.Paint, [(-0.55f, -0.35f), (0.55f, -0.35f), (0.55f, 0.27f), (-0.3f, 0.12f), (-0.55f, 0.27f)], 0.08f,
                bevel: 0.02f);
            mesh.Box(livery.Stripe, new Vector3(0.04f, -0.08f, 0f), new Vector3(0.03f, 0.16f, 1.08f));
            mesh.Box(Livery.Frame, new Vector3(0.14f, 0.42f, 0.52f), new Vector3(0.18f, 0.2f, 0.05f));
        })
        .Pair("Wheel Front", new Vector3(0.92f, WheelRadius, 1.45f), mesh => Wheel(mesh, WheelRadius, Livery.Steel))
        .Pair("Wheel Rear", new Vector3(0.92f, WheelRadius, -1.35f), mesh => Wheel(mesh, WheelRadius, Livery.Steel))
        .Node("Seat", new Vector3(-0.42f, 0.62f, 0f))
        .Node("Deck", new Vector3(0f, 0.82f, -1.35f))
        .Node("SmokePoint", new Vector3(0f, 1.35f, 1.5f));

    private static void CarBody(MeshBuilder mesh, Livery livery)
    {
        mesh.Box(Livery.Frame, new Vector3(0f, 0.52f, 0f), new Vector3(1.7f, 0.22f, 4.4f));
        mesh.Box(livery.Paint, new Vector3(0f, 0.9f, 1.48f), new Vector3(1.66f, 0.62f, 1.5f), chamfer: 0.07f);
        // Its top is at 0.72 + 0.1 = 0.82 m, the height of the "Deck" node, so a gunner placed
        // there stands on it.
        mesh.Box(Livery.Frame, new Vector3(0f, 0.72f, -1.38f), new Vector3(1.7f, 0.2f, 1.7f));
        mesh.Box(livery.Paint, new Vector3(0f, 0.95f, -2.22f), new Vector3(1.86f, 0.6f, 0.08f));
        mesh.Box(Livery.Tyre, new Vector3(0f, 0.92f, 2.24f), new Vector3(0.86f, 0.4f, 0.04f));
        mesh.Box(Livery.Steel, new Vector3(0f, 0.56f, 2.32f), new Vector3(1.9f, 0.18f, 0.2f), chamfer: 0.04f);
        mesh.Pipe(Livery.Frame, [new(-0.5f, 0.6f, 2.4f), new(-0.42f, 1.12f, 2.42f), new(0.42f, 1.12f, 2.42f), new(0.5f, 0.6f, 2.4f)],
            0.04f, sides: 4);
        mesh.Pipe(Livery.Frame, [new(-0.82f, 1.2f, 0.76f), new(-0.74f, 1.86f, 0.56f), new(0.74f, 1.86f, 0.56f), new(0.82f, 1.2f, 0.76f)],
            0.04f, sides: 4);
        mesh.Pipe(livery.Stripe, [new(-0.86f, 1f, -0.55f), new(-0.74f, 1.78f, -0.55f), new(0.74f, 1.78f, -0.55f), new(0.86f, 1f, -0.55f)],
            0.05f, sides: 5);
        // A tube less than 0.05 m long and 0.18 m in radius makes a tilted disc in front of the
        // driver. It is outside the mirror because the "Seat" node is on the left side alone.
        mesh.Tube(Livery.Tyre, new Vector3(-0.42f, 1.26f, 0.46f), new Vector3(-0.42f, 1.24f, 0.5f), 0.18f);
        mesh.Tube(Livery.Tyre, new Vector3(0.3f, 1f, -2.26f), new Vector3(0.3f, 1f, -2.5f), 0.4f, sides: 10);
        mesh.Mirror(() =>
        {
            mesh.Box(livery.Paint, new Vector3(0.9f, 0.95f, -1.33f), new Vector3(0.1f, 0.6f, 1.82f), chamfer: 0.02f);
            // These z values repeat those of the wheel pivots in Car and must move with them. The
            // outline goes over the arch and back along its inside, which makes a curved strip;
            // its inner edge at 0.99 m clears the tyre's top at 0.92 m.
            foreach (var z in (float[])[1.45f, -1.35f])
            {
                mesh.Profile(Livery.Frame,
                    [(z - 0.72f, 0.6f), (z - 0.45f, 1.08f), (z + 0.45f, 1.08f), (z + 0.72f, 0.6f), (z + 0.62f, 0.6f), (z + 0.4f, 0.99f),
                        (z - 0.4f, 0.99f), (z - 0.62f, 0.6f)],
                    0.32f, x: 0.96f);
            }

            mesh.Box(Livery.Seat, new Vector3(0.42f, 0.8f, -0.05f), new Vector3(0.56f, 0.3f, 0.5f));
            mesh.Box(Livery.Seat, new Vector3(0.42f, 1.2f, -0.36f), new Vector3(0.56f, 0.66f, 0.14f), chamfer: 0.04f);
            using (mesh.Glowing())
            {
                mesh.Tube(Livery.Lamp, new Vector3(0.62f, 0.98f, 2.2f), new Vector3(0.62f, 0.98f, 2.27f), 0.13f);
                mesh.Box(Livery.Alarm, new Vector3(0.76f, 1.05f, -2.27f), new Vector3(0.14f, 0.2f, 0.03f));
            }
        });
    }

    private static void Wheel(MeshBuilder mesh, float radius, Color hub)
    {
        // Lathe and cylinders are built around y, and this roll turns y onto positive x, the outer
        // side of a right-hand wheel. The hub and its bolts, at positive y, therefore face
        // outwards, and Pair's mirroring does the same for the left.
        using (mesh.At(Vector3.Zero, roll: -90f))
        {
            mesh.Lathe(Livery.Tyre, [(radius * 0.85f, -0.17f), (radius, -0.1f), (radius, 0.1f), (radius * 0.85f, 0.17f)], sides: 10);
            mesh.Cylinder(hub, Vector3.Up * 0.16f, radius * 0.58f, 0.03f);
            mesh.Around(3, _ => mesh.Block(Livery.Frame, new Vector3(0f, 0.19f, radius * 0.32f), new Vector3(0.09f, 0.01f, radius * 0.3f)));
        }
    }

    private static PieceModel BuildTank(Livery livery)
    {
        const float roadWheel = 0.38f;
        var tank = new PieceModel("Tank")
            .Piece("Body", Vector3.Zero, mesh => TankHull(mesh, livery))
            .Piece("Turret", new Vector3(0f, 1.6f, -0.2f), mesh => TankTurret(mesh, livery))
            .Pair("Skirt", new Vector3(1.66f, 1.12f, 0f), mesh =>
            {
                mesh.Profile(livery.Paint, [(-2.7f, 0.2f), (2.5f, 0.2f), (2.85f, -0.05f), (2.4f, -0.25f), (-2.5f, -0.25f)], 0.1f);
                mesh.Box(livery.Stripe, new Vector3(0.05f, 0f, 1.2f), new Vector3(0.03f, 0.3f, 1.2f));
            })
            .Node("Deck", new Vector3(0.4f, 1.5f, -0.5f))
            .Node("SmokePoint", new Vector3(0f, 1.7f, -2.2f));
        // Name and position are worked out now, but the lambda runs later, when the mesh is first
        // needed. It must not use i, which would be 5 by then. The wheels count from the rear, at
        // z = -1.8, -0.9, 0, 0.9 and 1.8.
        for (var i = 0; i < 5; i++)
        {
            tank.Pair($"Wheel {i + 1}", new Vector3(1.46f, roadWheel + 0.1f, -1.8f + 0.9f * i),
                mesh => Wheel(mesh, roadWheel, livery.Paint));
        }

        return tank;
    }

    private static void TankHull(MeshBuilder mesh, Livery livery)
    {
        mesh.Profile(livery.Paint, [(-2.8f, 0.9f), (-2.65f, 1.6f), (1.5f, 1.6f), (2.9f, 1.05f), (2.2f, 0.4f), (-2.3f, 0.4f)], 2.5f,
            bevel: 0.12f);
        for (var i = 0; i < 4; i++)
        {
            // Four slats from z = -2.45 to -1.85 on the rear deck; the "SmokePoint" node lies just
            // above them.
            mesh.Block(Livery.Tyre, new Vector3(0f, 1.6f, -2.45f + 0.2f * i), new Vector3(1.6f, 0.04f, 0.1f));
        }

        mesh.Mirror(() =>
        {
            // The track's outline reaches down to y = 0 and carries the tank's look of standing on
            // the ground, since the wheels end 0.1 m above it.
            mesh.Profile(Livery.Frame, [(-2.75f, 0.85f), (-2.5f, 1.2f), (2.5f, 1.2f), (2.8f, 0.85f), (2.1f, 0f), (-2.1f, 0f)], 0.56f,
                x: 1.28f);
            mesh.Box(livery.Paint, new Vector3(1.35f, 1.3f, -0.1f), new Vector3(0.7f, 0.08f, 5.3f));
            mesh.Box(Livery.Seat, new Vector3(1.4f, 1.48f, -1.7f), new Vector3(0.42f, 0.3f, 1f), chamfer: 0.04f);
            mesh.Tube(livery.Stripe, new Vector3(0.15f, 1.45f, -2.95f), new Vector3(1.05f, 1.45f, -2.95f), 0.28f);
            using (mesh.Glowing())
            {
                mesh.Box(Livery.Lamp, new Vector3(0.9f, 1.32f, 2.42f), new Vector3(0.26f, 0.16f, 0.14f));
            }
        });
    }

    private static void TankTurret(MeshBuilder mesh, Livery livery)
    {
        mesh.Prism(livery.Paint.Shaded(1.1f), [(-0.55f, 1.3f), (0.55f, 1.3f), (1.15f, 0.4f), (1f, -1.4f), (-1f, -1.4f), (-1.15f, 0.4f)],
            0f, 0.8f, bevel: 0.18f);
        mesh.Box(livery.Stripe, new Vector3(0f, 0.4f, -0.6f), new Vector3(2.16f, 0.26f, 0.7f));
        mesh.Box(Livery.Frame, new Vector3(0f, 0.42f, 1.35f), new Vector3(0.6f, 0.48f, 0.5f), chamfer: 0.08f);
        // The barrel starts at z = 1.5, inside the box that ends at 1.6, so its root is hidden. It
        // is part of the turret's mesh and turns with it, but can't be raised by itself. The
        // muzzle ends 4.55 m ahead of the turret's pivot, at 4.35 on the tank.
        mesh.Round(livery.Paint, 0.42f, 1.5f, 4.3f, 0.13f, 0.1f);
        mesh.Round(livery.Stripe, 0.42f, 2.6f, 3.1f, 0.17f);
        mesh.Round(Livery.Frame, 0.42f, 4.15f, 4.55f, 0.17f);
        // With the turret facing forward this lies at x = 0.4, z = -0.5 on the tank, straight
        // above the "Deck" node. The node doesn't turn with the turret, so the two part when it
        // does.
        mesh.Cylinder(Livery.Frame, new Vector3(0.4f, 0.78f, -0.3f), 0.4f, 0.16f);
        mesh.Block(Livery.Frame, new Vector3(-0.45f, 0.78f, 0.3f), new Vector3(0.34f, 0.26f, 0.34f));
        mesh.Tube(Livery.Frame, new Vector3(-0.7f, 0.78f, -1.1f), new Vector3(-0.75f, 2.2f, -1.3f), 0.02f, sides: 3);
    }
}
