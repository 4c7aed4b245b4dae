/*
 * Builds pieces of equipment on a plot, most of them as one plain solid box with a more detailed
 * mesh drawn over it. The box is what takes up space, so changing the mesh alone leaves the cover
 * as it was. Methods return a plot, which lets the caller chain more calls. A using on At or
 * Glowing holds for the rest of its scope, so the order of the drawing calls matters.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The station's equipment. All of it is solid.</summary>
internal static class Machinery
{
    extension(Plot plot)
    {
        /// <summary>A row of switch cabinets, 2.4 m wide and 2.2 m high: a wall cover with its edges at x = ±1.2.</summary>
        public Plot Cabinets(Color color) => plot.Block(color.Shaded(0.8f), Vector3.Zero, new(2.4f, 2.2f, 0.8f)).Draw(m =>
        {
            m.Block(NukeLook.Slate, Vector3.Up * 2.2f, new(2.5f, 0.08f, 0.9f));
            // Draws the doors twice, half a turn apart, so that the cabinets look the same from
            // the front and from behind.
            m.Around(2, _ =>
            {
                foreach (var x in (ReadOnlySpan<float>)[-0.78f, 0f, 0.78f])
                {
                    // The cabinet's face is at z = -0.4. The door sits 0.01 in front of it and the
                    // two smaller panels 0.02 further out, so that no two surfaces share a plane
                    // and flicker.
                    m.Light(color, new(x, 1.15f, -0.41f), 0.7f, 1.9f, 0f);
                    m.Light(NukeLook.Slate, new(x, 0.55f, -0.43f), 0.5f, 0.35f, 0f);
                    // Rolled anew for each door on each side, six times in all, so front and back
                    // need not match.
                    m.Light(m.Random.Value < 0.5f ? NukeLook.Toxic : NukeLook.Amber, new(x, 1.7f, -0.43f), 0.36f, 0.2f);
                }
            });
        });

        /// <summary>A control desk with lit screens: a low cover.</summary>
        public Plot Desk() => plot.Solid(Vector3.Zero, new(2.4f, 1f, 0.8f)).Draw(m =>
        {
            // The points are (z, y) pairs, swept 2.4 along x. The edge from (-0.4, 0.55) to (0.1,
            // 1) is the sloping console.
            m.Profile(NukeLook.White, [(-0.4f, 0f), (-0.4f, 0.55f), (0.1f, 1f), (0.4f, 1f), (0.4f, 0f)], 2.4f, bevel: 0.04f);
            m.Box(NukeLook.Teal, Vector3.Up * 0.2f, new(2.44f, 0.4f, 0.84f));
            // The slope's middle is at z = -0.15, y = 0.775, and this point lies about 0.02
            // outside it. The slope climbs 0.45 over 0.5, or 42 degrees, so a screen that faces -z
            // needs a pitch of 48 to lie flat on it. Change the profile and this must change too.
            using var slope = m.At(new(0f, 0.79f, -0.17f), pitch: 48f);
            for (var i = -1; i <= 1; i++)
            {
                m.Light(i == 0 ? NukeLook.Toxic : NukeLook.Radiance, Vector3.Right * (0.75f * i), 0.6f, 0.42f, 0.8f);
            }
        });

        /// <summary>A motor and its pump on a plinth: a low cover.</summary>
        public Plot Pump(Color color) => plot.Solid(Vector3.Zero, new(2.4f, 1f, 0.8f)).Draw(m =>
        {
            m.Block(NukeLook.Slate, Vector3.Zero, new(2.5f, 0.25f, 0.95f));
            // Motor, coupling and pump follow each other along x: the motor ends at 0.15, where
            // the coupling starts, and the coupling's end at 0.5 is hidden inside the casing,
            // which begins at 0.33.
            m.Tube(color, new(-1.15f, 0.63f, 0f), new(0.15f, 0.63f, 0f), 0.42f, sides: 10);
            m.Tube(NukeLook.Hazard, new(0.15f, 0.6f, 0f), new(0.5f, 0.6f, 0f), 0.24f);
            m.Tube(NukeLook.Silver, new(0.78f, 0.6f, -0.3f), new(0.78f, 0.6f, 0.3f), 0.45f, sides: 10);
            m.Pipe(NukeLook.Silver, [new(0.78f, 0.6f, 0f), new(0.78f, 0.6f, -0.6f), new(0.78f, 0f, -0.7f)], 0.16f);
        });

        /// <summary>Three yellow waste drums in a row: a low cover.</summary>
        public Plot WasteDrums()
        {
            for (var i = -1; i <= 1; i++)
            {
                // Squaring i sets both outer drums back by 0.08 and leaves the middle one at 0,
                // which gives a slight curve. The last drum is the white one.
                plot.Offset(0.66f * i, 0f, 0.08f * i * i).Drum(i == 1 ? NukeLook.White : NukeLook.Hazard).Draw(m =>
                {
                    using var glow = m.Glowing(0.8f);
                    m.Cylinder(NukeLook.Toxic, Vector3.Up * 0.9f, 0.24f, 0.04f);
                });
            }

            // Hands back the plot of the whole row, not that of the last drum, so a chained call
            // still starts from the centre.
            return plot;
        }

        /// <summary>A fuel cask, 3.4 m high: a wall cover with its edges at x = ±1.</summary>
        public Plot Cask() => plot.Solid(Vector3.Zero, new(2f, 3.4f, 1.6f)).Draw(m =>
        {
            m.Lathe(NukeLook.White, [(1f, 0f), (1f, 3.1f), (0.8f, 3.4f)], 12);
            m.Cylinder(NukeLook.Slate, Vector3.Zero, 1.08f, 0.35f, 12);
            m.Cylinder(NukeLook.Teal, Vector3.Up * 2.6f, 1.04f, 0.35f, 12);
            // Placed at z = -0.99 because the shell's radius is 1 there, beyond the solid box,
            // which is only 0.8 deep on that side.
            m.Trefoil(new(0f, 1.6f, -0.99f), 0.42f);
        });

        /// <summary>An upright pressure vessel with a domed head, a painted band and a ladder.</summary>
        public Plot Vessel(float radius, float height, Color shell, Color band) =>
            plot.Solid(Vector3.Zero, new(radius * 1.8f, height, radius * 1.8f)).Draw(m =>
            {
                // The solid is a square 1.8 radii wide: for a radius of 2 its faces are at 1.8,
                // just inside the shell, while its corners stick out. The dome rises half a radius
                // above the solid's top.
                m.Cylinder(NukeLook.Slate, Vector3.Zero, radius + 0.15f, 0.5f, 14);
                m.Cylinder(shell, Vector3.Zero, radius, height, 14);
                m.Dome(shell, Vector3.Up * height, new(radius, radius * 0.5f, radius), 14);
                m.Tube(band, Vector3.Up * (height * 0.72f), Vector3.Up * (height * 0.86f), radius + 0.04f, sides: 14, caps: false);
                m.Tube(shell.Shaded(0.8f), Vector3.Up * (height * 0.36f), Vector3.Up * (height * 0.38f), radius + 0.07f, sides: 14);
                using var aside = m.At(Vector3.Zero, yaw: 35f);
                m.Ladder(NukeLook.Hazard, new(0f, 0f, -radius - 0.15f), new(0f, height, -radius - 0.15f));
            });

        /// <summary>A ball tank on legs.</summary>
        public Plot BallTank(float radius) => plot.Solid(Vector3.Up * 1.5f, new(radius * 1.6f)).Draw(m =>
        {
            // Leaves a gap of 1.2 under the ball. With a radius of 2 the ball spans 1.2 to 5.2 and
            // the solid cube 1.5 to 4.7, so the legs and the space between them are not solid.
            var middle = Vector3.Up * (radius + 1.2f);
            m.Sphere(NukeLook.White, middle, radius, 16, 10);
            m.Tube(NukeLook.Orange, middle + Vector3.Down * 0.35f, middle + Vector3.Up * 0.35f, radius + 0.05f, sides: 16, caps: false);
            m.Around(8, _ => m.Cylinder(NukeLook.Girder, Vector3.Forward * (radius - 0.05f), 0.2f, middle.Y, 5));
            m.Cylinder(NukeLook.Hazard, middle + Vector3.Up * (radius - 0.1f), 0.9f, 0.5f);
        });

        /// <summary>A finned transformer with three bushings, 4 m wide: a wall cover with its edges at x = ±2.</summary>
        public Plot Transformer() => plot.Solid(Vector3.Zero, new(4f, 2.8f, 2f)).Draw(m =>
        {
            var paint = Color.Hex(0x7FA69A);
            m.Block(NukeLook.Concrete, Vector3.Zero, new(4.2f, 0.3f, 2.3f));
            m.Box(paint, Vector3.Up * 1.55f, new(3.9f, 2.5f, 1.6f), 0.12f);
            // Gives eight fins, from -1.7 to 0.54. The loop stops there to keep the right side
            // free for the warning triangle, which starts at 0.9.
            for (var x = -1.7f; x < 0.7f; x += 0.32f)
            {
                m.Block(paint.Shaded(1.15f), new(x, 0.6f, -0.95f), new(0.12f, 1.8f, 0.45f));
            }

            m.Sheet(NukeLook.Hazard, new(0.9f, 1.3f, -0.83f), new(1.3f, 2.05f, -0.83f), new(1.7f, 1.3f, -0.83f));
            m.Tube(NukeLook.Silver, new(-1.4f, 3.25f, 0.55f), new(1.4f, 3.25f, 0.55f), 0.42f);
            for (var i = -1; i <= 1; i++)
            {
                // The foot is at 2.8 because the tank, a box placed by its centre, reaches 1.55 +
                // 1.25.
                m.Insulator(new(1.2f * i, 2.8f, -0.3f), 1.6f);
            }
        });
    }

    extension(MeshBuilder m)
    {
        /// <summary>A ribbed porcelain post.</summary>
        public void Insulator(Vector3 foot, float height)
        {
            using var placed = m.At(foot);
            // Nine points alternate between a thin and a wide radius, starting and ending thin,
            // which makes four ribs. A height of 1.6 puts them 0.2 apart.
            m.Lathe(NukeLook.Rust, [.. Enumerable.Range(0, 9).Select(i => (i % 2 == 0 ? 0.08f : 0.24f, height * i / 8f))], 6, false);
        }
    }
}
