/*
 * Adds the desert's props to Plot as extension methods, so a site can chain them. A prop draws in
 * its plot's own frame, with the front towards negative z, and hands a plot back for the next
 * call; only Ledge ends a chain. Cupola and Battlements draw from the plot's origin upwards and
 * know nothing of what lies below, so they belong on the roof that ClayHouse or a building
 * returns. Sizes are mostly derived from the arguments, so a change to one ratio moves several
 * joined shapes.
 */
using static Longshot.Content.Scenes.Desert.DesertLook;

namespace Longshot.Content.Scenes.Desert;

internal static class DesertProps
{
    extension(Plot plot)
    {
        /// <summary>A flat-roofed house with its beam ends showing. Returns its roof.</summary>
        public Plot ClayHouse(int variant, float width, float depth, int storeys = 1) =>
            plot.Building(House(variant), width, depth, storeys).Draw(m =>
            {
                m.GroundShade = null;
                // The plot here is the roof, so the beams sit 0.3 below it and stick out 0.45 from
                // the front wall. A width of 6 gives beams at -2.4, -1.3, -0.2, 0.9 and 2.
                for (var x = 0.6f - width / 2f; x < width / 2f; x += 1.1f)
                {
                    m.Tube(Paints.DarkTimber, new(x, -0.3f, -depth / 2f), new(x, -0.3f, -depth / 2f - 0.45f), 0.08f, sides: 5);
                }
            });

        public Plot Cupola(float radius, Color color) => plot.Draw(m =>
        {
            m.GroundShade = null;
            m.Cylinder(Whitewash, Vector3.Zero, radius, radius * 0.45f, 12);
            // The dome starts where the drum ends, at 0.45 of the radius, and peaks at 1.55. The
            // spike starts at 1.5, so its foot is sunk in the dome and leaves no gap.
            m.Dome(color, Vector3.Up * radius * 0.45f, new(radius, radius * 1.1f, radius), 12, 4);
            m.Cone(Saffron, Vector3.Up * radius * 1.5f, Vector3.Up * radius * 2.05f, radius * 0.08f, 5);
        });

        public Plot Battlements(float width, float depth) => plot.Draw(m =>
        {
            m.GroundShade = null;
            // Only the front edge gets blocks. They are 0.6 wide with gaps of 0.7, so a width of
            // 5.4 gives four, from -2.3 to 1.6. Width and depth must repeat those of the building
            // beneath.
            for (var x = 0.4f - width / 2f; x < width / 2f; x += 1.3f)
            {
                m.Block(Fortress.Wall, new(x, 0f, 0.15f - depth / 2f), new(0.6f, 0.65f, 0.36f));
            }
        });

        /// <summary>A counter of produce under a striped awning.</summary>
        public Plot Stall(int variant) => plot.KeepClear(3.6f, 2.6f).Block(Paints.Timber, Vector3.Zero, new(2.8f, 0.85f, 1f)).Draw(m =>
        {
            for (var i = 0; i < 6; i++)
            {
                // Six strips of 0.54 lie edge to edge from -1.62 to 1.62, dyed and white in turn.
                // The variant wraps round the list of cloths and must not be negative.
                var (x, cloth) = (-1.35f + 0.54f * i, i % 2 == 0 ? Cloths[variant % Cloths.Length] : Whitewash);
                m.Beam(cloth, new(x, 2.35f, -1f), new(x, 2.9f, 1f), 0.54f, 0.04f);
                m.Box(cloth, new(x, 2.24f, -1f), new(0.54f, 0.24f, 0.03f));
                m.Dome(m.Random.Pick([Saffron, Scrub, Paints.Brick]), new(x * 0.82f, 0.85f, 0f), new(0.22f, 0.22f, 0.3f), 6, 2);
            }

            // The post's height follows the slope of the awning: about 2.35 at the front and 2.89
            // at the back, where the cloth runs from 2.35 to 2.9.
            m.Mirror(() => Array.ForEach([-0.95f, 0.95f], z => m.Cylinder(Paints.DarkTimber, new(1.55f, 0f, z), 0.05f, 2.62f + z * 0.28f,
                5)));
        });

        public Plot Jars() => plot.Draw(m =>
        {
            foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(0f, 0f, 1f), (0.55f, 0.15f, 0.7f), (0.2f, -0.45f, 0.55f)])
            {
                // Disposed at the end of each pass, so one jar's offset and scale don't carry over
                // to the next.
                using var place = m.At(new(x, 0f, z), scale: size);
                m.Lathe(size < 0.6f ? Tile : Rock, [(0.16f, 0f), (0.33f, 0.4f), (0.28f, 0.65f), (0.12f, 0.82f), (0.18f, 0.92f)]);
            }
        });

        public Plot Cactus(float height) => plot.Draw(m =>
        {
            var radius = height * 0.08f;
            m.Cylinder(Scrub, Vector3.Zero, radius, height, 6, radius * 0.7f);
            m.Mirror(side =>
            {
                // The side shifts the height at which an arm leaves the trunk, so the mirrored
                // arms are not level.
                var y = height * (0.42f + 0.08f * side);
                m.Pipe(Scrub, [new(0f, y, 0f), new(radius * 2.8f, y + radius, 0f), new(radius * 3f, y + height * 0.32f, 0f)],
                    radius * 0.65f, 5);
            });
        });

        public Plot Derrick(float height) => plot.KeepClear(5f, 5f).Draw(m =>
        {
            // The cast drops the fraction: a height of 19 gives 6, and 15 gives 5.
            m.Trestle(Paints.Iron, 2f, 0.45f, height, (int)(height / 3f), 0.16f);
            m.Block(Saffron, Vector3.Up * height, new(1.5f, 0.7f, 1.5f));
            m.Cylinder(Paints.Steel, Vector3.Zero, 0.1f, height, 5);
            m.Block(Paints.Concrete, Vector3.Zero, new(4.6f, 0.4f, 4.6f));
        });

        public Plot PumpJack() => plot.KeepClear(7f, 3f).Block(Paints.Iron, Vector3.Zero, new(6f, 0.35f, 1.4f)).Draw(m =>
        {
            m.Mirror(() => m.Beam(Tile, new(0.9f, 0.3f, 0f), new(0f, 3.4f, 0f), 0.7f, 0.2f));
            // The beam passes about 3.48 at x = 0, just over the top of the legs at 3.4. The head,
            // the rods and the counterweight are placed by hand to meet its ends, so a new tilt
            // means moving them too.
            m.Beam(Saffron, new(-2.3f, 3.1f, 0f), new(2.5f, 3.9f, 0f), 0.35f);
            m.Extrude(Saffron, [new(2.2f, 4.6f, -0.25f), new(3f, 4.1f, -0.25f), new(3.1f, 2.9f, -0.25f), new(2.4f, 3.5f, -0.25f)],
                Vector3.Forward * 0.5f);
            m.Tube(Paints.Steel, new(3f, 0f, 0f), new(3f, 3.2f, 0f), 0.04f, sides: 4);
            m.Tube(Paints.Iron, new(-2.1f, 1.2f, -0.4f), new(-2.1f, 1.2f, 0.4f), 0.8f, sides: 10);
            m.Beam(Paints.Steel, new(-2.3f, 1.5f, 0f), new(-2.2f, 3.1f, 0f), 0.12f);
        });

        public Plot OilTank(float radius, float height) => plot.KeepClear(2f * radius, 2f * radius).Draw(m =>
        {
            m.Cylinder(Whitewash, Vector3.Zero, radius, height, 14);
            // The band is 0.04 wider than the tank, so that its surface doesn't coincide with the
            // wall.
            m.Cylinder(Tile, Vector3.Up * height * 0.62f, radius + 0.04f, height * 0.16f, 14);
            m.Cone(Paints.Steel, Vector3.Up * height, Vector3.Up * (height + 0.9f), radius + 0.1f, 14);
            m.Ladder(Paints.Iron, new(0f, 0f, -radius - 0.1f), new(0f, height, -radius - 0.1f));
        });

        /// <summary>The low cover of a vantage.</summary>
        public void Ledge(int variant)
        {
            plot.At(-0.15f, -1f).Patch(Dust, 1.9f, 2.2f).Pebbles(1.1f, Rock, 0.035f);
            // Even variants get rock and odd ones sandbags. The discard is there because a
            // conditional expression can't stand alone as a statement.
            _ = variant % 2 == 0
                ? plot.Offset(-0.2f, 0f, 0.05f).Outcrop(2.2f, 0.5f, Rock, Dust)
                : plot.Offset(-0.3f, 0f, 0f).Sandbags(2f, 3, Paints.Sacking, 0.5f);
            plot.Offset(1.2f, 0f, 0.1f).Tuft(0.4f, Scrub, blades: 9).Offset(0.25f, 0f, 0.4f).Cactus(0.6f);
        }
    }
}
