/*
 * Builds track and three vehicles that share one chassis. FlatWagon makes the solid base and
 * returns a plot raised to its floor, and BoxWagon and Locomotive build on that plot, so their
 * heights count from the floor and not from the ground. What they return differs: the wagons give
 * the surface on top, the engine the plot it was given.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>Track and rolling stock, all along x.</summary>
internal static class Railway
{
    private const float HalfGauge = 0.75f;
    private const float FloorHeight = 1.2f;
    private const float Length = 8f;
    private const float Width = 2.6f;

    extension(Plot plot)
    {
        public Plot Track(float length) => plot.Paving(Color.Hex(0x98A4B8), length, 3f, 3).Draw(m =>
        {
            // Starts at the left end and stays short of the right one: a length of 10 gives twelve
            // sleepers, from -5 to 4.9.
            for (var x = -length / 2f; x < length / 2f; x += 0.9f)
            {
                m.Block(Paints.DarkTimber, Vector3.Right * x, new(0.28f, 0.07f, 2.3f));
            }

            m.Around(2, _ => m.Block(Paints.Iron, Vector3.Forward * HalfGauge, new(length, 0.17f, 0.1f)));
            // The buffer stop, at the left end only.
            m.Block(WinterLook.Ochre, new(-length / 2f, 0f, 0f), new(0.5f, 1.1f, 2.2f));
        });

        /// <summary>Returns the plot on its floor.</summary>
        public Plot FlatWagon() => plot.Solid(Vector3.Zero, new(Length, FloorHeight, Width)).Draw(m =>
        {
            m.Box(Paints.Iron, Vector3.Up * 0.95f, new(Length, 0.3f, Width - 0.1f));
            m.Box(Paints.Iron, Vector3.Up * 0.85f, new(Length + 1f, 0.14f, 0.3f));
            m.Boards(Paints.Timber, Vector3.Up * FloorHeight, Length, Width);
            foreach (var x in (ReadOnlySpan<float>)[-3f, -1.9f, 1.9f, 3f])
            {
                // One drum reaches across the wagon and stands for both wheels of an axle. Its
                // lowest point is 0.11, a little below the rail's top at 0.17, so no gap shows.
                m.Tube(Paints.Iron.Shaded(0.8f), new(x, 0.55f, -1f), new(x, 0.55f, 1f), 0.44f, sides: 10);
                m.Tube(Paints.Steel, new(x, 0.55f, -1.06f), new(x, 0.55f, 1.06f), 0.15f, sides: 6);
            }
        }).Offset(0f, FloorHeight, 0f);

        /// <summary>Returns the plot on its roof.</summary>
        public Plot BoxWagon(Color color) => plot.FlatWagon().Block(color, Vector3.Zero, new(Length, 2.4f, Width)).Draw(m =>
        {
            // Its top is at 2.43, just above the returned roof plot at 2.4.
            m.Box(WinterLook.Snow, Vector3.Up * 2.33f, new(Length + 0.2f, 0.2f, Width + 0.25f), 0.07f);
            m.Around(2, _ =>
            {
                // Seven ribs, from -3.9 to 3.9. The limit of 4 leaves room for rounding in the
                // repeated addition, which could otherwise drop the last one.
                for (var x = -3.9f; x < 4f; x += 1.3f)
                {
                    m.Block(color.Shaded(0.7f), new(x, 0f, Width / 2f), new(0.12f, 2.3f, 0.12f));
                }

                m.Block(color.Shaded(1.2f), new(0f, 0.1f, Width / 2f), new(2.2f, 2f, 0.2f));
                // The door's face is at 1.4, so the brace lies just proud of it. Mirroring adds
                // the other diagonal and makes a cross.
                m.Mirror(() => m.Beam(color.Shaded(0.7f), new(-1f, 0.2f, 1.42f), new(1f, 2f, 1.42f), 0.1f));
                m.Panel(Paints.Chalk, new(3.2f, 1.6f, Width / 2f + 0.02f), 0.8f, 0.4f);
            });
        }).Offset(0f, 2.4f, 0f);

        /// <summary>A tank engine in steam, with a plough to the left.</summary>
        public Plot Locomotive(Color color)
        {
            plot.FlatWagon().Solid(Vector3.Zero, new(Length - 0.6f, 2f, 2f)).Draw(m =>
            {
                m.Tube(color, new(-3.2f, 1.05f, 0f), new(1.5f, 1.05f, 0f), 1f, sides: 12);
                m.Tube(Paints.Iron, new(-3.8f, 1.05f, 0f), new(-2.6f, 1.05f, 0f), 1.04f, sides: 12);
                m.Cylinder(Paints.Iron, new(-3.1f, 2f, 0f), 0.26f, 1.2f, 8, 0.45f);
                m.Dome(WinterLook.Ochre, new(-0.8f, 1.95f, 0f), new(0.45f, 0.7f, 0.45f));
                m.Block(color, new(2.7f, 0f, 0f), new(2.4f, 2.7f, Width));
                // Wider than the cab by 0.04, so that a single box shows as a lit window on both
                // sides.
                m.Box(Paints.Lamplight, new(2.7f, 1.9f, 0f), new(1.3f, 0.7f, Width + 0.04f));
                m.Box(WinterLook.Snow, new(2.7f, 2.8f, 0f), new(2.8f, 0.26f, Width + 0.3f), 0.1f);
                // Heights count from the floor at 1.2, so the plough spans 0.2 to 1.5 above the
                // ground. Its tip is 1.6 beyond the wagon's end.
                m.Prism(WinterLook.Ochre, [(-5.6f, 0f), (-4f, 1.4f), (-4f, -1.4f)], -1f, 0.3f);
            }).Offset(-3.1f, 0f, 0f).Smoke(3.3f, 0.9f);
            // The chain above ends on a plot moved to the chimney for the smoke, so the original
            // is returned instead.
            return plot;
        }
    }
}
