/*
 * Adds tall structures to a plot: a watchtower, a water tower, a mast, a crane and a bridge. Each
 * sets out solids, blocks or clear ground and draws its mesh in the same local frame, so sizes
 * given to both have to change together. Watchtower returns its floor and Crane the point under
 * its hook, so calls chained after them are placed there and not at the foot. Watchtower also
 * relies on Roof for its top.
 */
namespace Longshot.Content.Scenes;

/// <summary>What stands tall: posts for guards, and landmarks.</summary>
public static class Towers
{
    private const float Breastwork = 0.8f;
    /// <summary>
    /// Both the height of the corner posts and the offset of the roof, so the roof rests on the
    /// posts.
    /// </summary>
    private const float Headway = 2.9f;

    extension(Plot plot)
    {
        /// <summary>A roofed platform with a breastwork in the style's wall colour. Returns its floor.</summary>
        public Plot Watchtower(BuildingStyle style, float height, float size = 3.2f)
        {
            // The feet spread by 6% of the height: a tower 5.4 high and 3.2 wide has half = 1.6
            // and splay = 1.92.
            var (half, splay) = (size / 2f, size / 2f + height * 0.06f);
            plot.KeepClear(splay * 2f + 2f, splay * 2f + 2f, 0.6f).Draw(m =>
            {
                // Rounding down gives 2 for a height of 5.4, and Math.Max keeps a tower under 2.5
                // from passing zero.
                m.Trestle(style.Trim, splay, half - 0.2f, height - 0.2f, Math.Max(1, (int)(height / 2.5f)), 0.24f);
                m.Ladder(style.Wall, new(0f, 0f, splay + 0.5f), new(0f, height + Breastwork, half + 0.1f));
            });
            // The solid starts 0.25 below and is 0.25 tall, so its top is level with the floor.
            var floor = plot.Offset(0f, height, 0f).Solid(Vector3.Down * 0.25f, new(size, 0.25f, size));
            // Each quarter turn adds one foot, about the ground plot, and one side of the
            // breastwork, about the floor.
            for (var side = 0; side < 4; side++)
            {
                plot.Offset(0f, 0f, 0f, 90f * side).Solid(new(splay, 0f, splay), new(0.3f, 1.5f, 0.3f));
                floor.Offset(0f, 0f, 0f, 90f * side).Solid(new(0f, 0f, half), new(size, Breastwork, 0.1f));
            }

            floor.Draw(m =>
            {
                m.Boards(style.Wall, Vector3.Zero, size + 0.3f, size + 0.3f);
                m.Around(4, _ =>
                {
                    m.Block(style.Trim, new(half, 0f, half), new(0.16f, Headway, 0.16f));
                    m.Box(style.Trim, new(0f, Breastwork, half), new(size, 0.1f, 0.2f));
                    // The two boards fill 0.05 to 0.37 and 0.42 to 0.72, which leaves narrow gaps
                    // below the rail at 0.8.
                    m.Block(style.Wall.Shaded(1.15f), new(0f, 0.05f, half), new(size, 0.32f, 0.07f));
                    m.Block(style.Wall.Shaded(1.25f), new(0f, 0.42f, half), new(size, 0.3f, 0.07f));
                });
            });
            // The roof is a hip with 0.45 eaves whatever the style says; the copy leaves the
            // caller's style as it was.
            floor.Offset(0f, Headway, 0f).Roof(style with { RoofShape = RoofShape.Hip, Eaves = 0.45f }, size, size);
            return floor;
        }

        /// <summary>A hooped tank with a pointed lid, on a trestle.</summary>
        public Plot WaterTower(float height, Color tank, Color lid, Color legs) =>
            plot.Solid(Vector3.Up * height, new(3.4f, 3.2f, 3.4f)).Draw(m =>
            {
                m.Trestle(legs, 1.7f + height * 0.05f, 1.5f, height, Math.Max(1, (int)(height / 3f)), 0.22f);
                m.Cylinder(legs, Vector3.Up * height, 2.4f, 0.18f, 12);
                // The tank narrows from 2 to 1.9 at the top, so hoops of radius 2.03 stay outside
                // it all the way up.
                m.Cylinder(tank, Vector3.Up * height, 2f, 3.2f, 14, 1.9f);
                m.Cone(lid, Vector3.Up * (height + 3.2f), Vector3.Up * (height + 4.4f), 2.25f, 14);
                // Gives three hoops, at 0.7, 1.65 and 2.6 above the base; the next, at 3.55, would
                // be above the 3.2 tank.
                for (var y = height + 0.7f; y < height + 3f; y += 0.95f)
                {
                    m.Tube(Paints.Iron, Vector3.Up * y, Vector3.Up * (y + 0.1f), 2.03f, sides: 14, caps: false);
                }
            });

        /// <summary>A lattice radio mast with a dish and a beacon.</summary>
        public Plot Mast(float height) => plot.Solid(Vector3.Zero, new(1.6f, 1f, 1.6f)).Draw(m =>
        {
            m.Block(Paints.Concrete, Vector3.Zero, new(2f, 0.4f, 2f));
            m.Trestle(Paints.Steel, 0.8f, 0.2f, height, (int)(height / 2.4f), 0.12f);
            m.Cylinder(Paints.Chalk, Vector3.Up * height, 0.05f, 2.5f, 4);
            // The braces end the tilted frame here, so the beacon below is placed in the mast's
            // upright frame.
            using (m.At(new(0.3f, height * 0.75f, -0.5f), yaw: -25f, pitch: -80f))
            {
                m.Lathe(Paints.Chalk, [(0f, 0f), (0.6f, 0.15f), (0.95f, 0.45f), (0.55f, 0.25f), (0f, 0.15f)], 10);
            }

            using var glow = m.Glowing();
            // Sits on the tip of the pole, which starts at height and is 2.5 long.
            m.Sphere(Color.Hex(0xFF7A4A), Vector3.Up * (height + 2.5f), 0.2f, 6, 3);
        });

        /// <summary>A tower crane whose jib reaches along x. Returns the plot under its hook.</summary>
        public Plot Crane(float height, float reach, float hookHeight, Color color) =>
            plot.Block(Paints.Concrete, Vector3.Zero, new(2.6f, 0.9f, 2.6f)).Draw(m =>
            {
                // The tail reaches back 0.35 of the jib's length. The peak's 2.6 is also the
                // height of the taper drawn below, so the stay meets its top.
                var (root, peak, tip, tail) = (Vector3.Up * height, Vector3.Up * (height + 2.6f), new Vector3(reach, height, 0f),
                    new Vector3(-reach * 0.35f, height, 0f));
                m.Trestle(color, 0.7f, 0.6f, height, (int)(height / 2f), 0.18f);
                m.Taper(color, root, new(0.8f, 2.6f, 0.8f), new(0.15f));
                m.Beam(color, tail, tip, 0.6f, 0.22f);
                m.Beam(color, root + Vector3.Up * 0.9f, tip + new Vector3(-0.6f, 0.9f, 0f), 0.14f);
                // Zigzags between the lower beam and the upper one 0.9 above. For a reach of 12
                // the last x is 10.8 and its lacing ends at 12; for other lengths it passes the
                // tip by less than 0.2.
                for (var x = 0f; x < reach - 1f; x += 1.2f)
                {
                    m.Pipe(color, [new(x, height, 0f), new(x + 0.6f, height + 0.9f, 0f), new(x + 1.2f, height, 0f)], 0.06f, 3, false);
                }

                m.Pipe(Paints.Iron, [tail, peak, new(reach * 0.7f, height + 0.9f, 0f)], 0.04f, 3, false);
                m.Box(Paints.Concrete, tail + new Vector3(0.7f, -0.3f, 0f), new(1.5f, 1.3f, 1f), 0.08f);
                m.Box(Paints.Chalk, root + new Vector3(0.7f, -0.9f, -0.9f), new(1.5f, 1.5f, 1.2f), 0.12f);
                m.Box(Paints.Glass, root + new Vector3(0.9f, -0.7f, -0.9f), new(1.15f, 0.65f, 1.24f));
                // The rope hangs at 0.85 of the reach, the same factor as in the returned offset,
                // so change both together.
                m.Tube(Paints.Iron, new(reach * 0.85f, height, 0f), new(reach * 0.85f, hookHeight, 0f), 0.04f, sides: 3);
                m.Box(color, new(reach * 0.85f, hookHeight + 0.3f, 0f), new(0.35f, 0.6f, 0.25f), 0.08f);
            }).Offset(reach * 0.85f, hookHeight, 0f);

        /// <summary>A trussed bridge along x, with its deck at this plot's height and piers that reach down by the drop.</summary>
        public Plot Bridge(float length, float width, float drop, Color truss, Color pier)
        {
            const float Rise = 1.05f;
            // Doubling keeps the count even, so both ends of the truss come down to the deck: a
            // length of 22 gives 8 bays. The length must be at least 5, because Node divides by
            // this count.
            var bays = 2 * (int)(length / 5f);
            foreach (var x in (ReadOnlySpan<float>)[-length / 2f + 0.8f, -length / 6f, length / 6f, length / 2f - 0.8f])
            {
                // Turned to stand across the deck. The pier rises from the drop to 0.4 below the
                // deck, where the deck's solid begins.
                plot.Offset(x, -drop, 0f, 90f).Wall(width + 0.6f, drop - 0.4f, pier, 1.3f);
            }

            return plot.Solid(Vector3.Down * 0.4f, new(length, 0.4f, width)).Draw(m =>
            {
                m.GroundShade = null;
                m.Boards(Paints.Crate, Vector3.Zero, length, width, 0.6f);
                m.Around(2, _ =>
                {
                    var z = width / 2f;
                    m.Box(truss, new(0f, -0.22f, z), new(length, 0.5f, 0.26f));
                    m.Beam(truss, Node(1, Rise), Node(bays - 1, Rise), 0.16f);
                    for (var i = 0; i < bays; i++)
                    {
                        // Even nodes are at deck level and odd ones at Rise, so bay 0 climbs and
                        // bay 1 falls. The top beam therefore runs from node 1 to node bays - 1.
                        m.Beam(truss, Node(i, i % 2 * Rise), Node(i + 1, (i + 1) % 2 * Rise), 0.13f, caps: false);
                        m.Block(truss.Shaded(0.8f), Node(i + 0.5f, -0.6f), new(0.2f, 0.3f, 0.7f));
                    }

                    // Turns a bay number into a place along x: with 8 bays, 0 is the left end, 4
                    // the middle and 8 the right end. Taking a float allows half bays and avoids
                    // whole-number division.
                    Vector3 Node(float bay, float y) => new(length * (bay / bays - 0.5f), y, z);
                });
            });
        }
    }
}
