/*
 * Makes three kinds of low cover, which Post picks between by the remainder of a running number.
 * Each kind first has Tread lay a patch of studded floor, then adds a solid of the shared size
 * Bulk, and then draws its own mesh. Since the solid is the same for all three, they differ in
 * looks but not in the shelter they give.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>What the player shelters behind on a catwalk, on the plot that naming a vantage returns. Low, and finely made.</summary>
internal static class Posts
{
    /// <summary>
    /// Width, height and depth of the solid. The meshes are sized to it by hand, so a new value
    /// here does not resize the pipe or the cases.
    /// </summary>
    private static readonly Vector3 Bulk = new(1.9f, 0.5f, 0.36f);

    extension(Plot plot)
    {
        /// <summary>One of the three kinds, taken in turn.</summary>
        public void Post(int turn) => _ = (turn % 3) switch { 0 => plot.ValvePost(), 1 => plot.BarrierPost(), _ => plot.CasePost() };

        public Plot ValvePost() => Tread(plot).Solid(Vector3.Zero, Bulk).Draw(m =>
        {
            m.Pipe(NukeLook.Teal, [new(-0.95f, 0f, 0f), new(-0.95f, 0.17f, 0f), new(-0.8f, 0.3f, 0f), new(0.8f, 0.3f, 0f),
                new(0.95f, 0.17f, 0f), new(0.95f, 0f, 0f)], 0.15f, 12);
            foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.42f, 0.72f])
            {
                using var joint = m.At(new(x, 0.3f, 0f));
                m.Tube(NukeLook.Silver, Vector3.Left * 0.03f, Vector3.Right * 0.03f, 0.21f, sides: 12);
                m.Around(8, _ => m.Tube(NukeLook.Slate, new(-0.05f, 0.18f, 0f), new(0.05f, 0.18f, 0f), 0.016f, sides: 4), Vector3.Right);
            }

            // Stands midway between the flanges at 0.42 and 0.72. The negative pitch leans the
            // stem towards -z, and the wheel is drawn in the same frame, so it tilts along.
            using var stem = m.At(new(0.57f, 0.3f, 0f), pitch: -60f);
            m.Cylinder(NukeLook.Slate, Vector3.Zero, 0.035f, 0.3f);
            m.HandWheel(NukeLook.Hazard, Vector3.Up * 0.3f, 0.14f);
        });

        public Plot BarrierPost() => Tread(plot).Solid(Vector3.Zero, Bulk).Draw(m =>
        {
            m.Profile(NukeLook.Concrete, [(-0.24f, 0f), (-0.24f, 0.09f), (-0.11f, 0.22f), (-0.11f, 0.5f), (0.11f, 0.5f), (0.11f, 0.22f),
                (0.24f, 0.09f), (0.24f, 0f)], Bulk.X, bevel: 0.025f);
            // Sits 0.005 in front of the upper wall, whose face is at z = -0.11.
            m.Stripes(new(0f, 0.36f, -0.115f), 1.8f, 0.17f);
            using var cone = m.At(new(1.02f, 0f, -0.35f), yaw: 20f);
            m.Block(NukeLook.Black, Vector3.Zero, new(0.26f, 0.03f, 0.26f));
            m.Loft(NukeLook.Orange, [new(Vector3.Zero, 0.11f), new(Vector3.Up * 0.18f, 0.07f) { Color = NukeLook.White },
                new(Vector3.Up * 0.27f, 0.05f) { Color = NukeLook.Orange }, new(Vector3.Up * 0.4f, 0.02f)], 10);
        });

        public Plot CasePost() => Tread(plot).Solid(Vector3.Zero, Bulk).Draw(m =>
        {
            foreach (var (x, color, yaw) in (ReadOnlySpan<(float, Color, float)>)[(-0.45f, NukeLook.Blue, -4f), (0.5f, NukeLook.White, 6f)])
            {
                using var placed = m.At(Vector3.Right * x, yaw);
                m.Box(color, Vector3.Up * 0.23f, new(0.88f, 0.46f, 0.38f), 0.035f);
                // Slightly larger than the case in x and z, so that it shows as a thin seam all
                // round.
                m.Box(NukeLook.Slate, Vector3.Up * 0.36f, new(0.9f, 0.025f, 0.4f));
                m.Mirror(() => m.Box(NukeLook.Slate, new(0.3f, 0.235f, 0f), new(0.06f, 0.48f, 0.41f), 0.015f));
                m.Trefoil(new(0f, 0.19f, -0.19f), 0.12f);
            }
        });
    }

    private static Plot Tread(Plot plot) => plot.DrawDetail(m =>
    {
        // Thirteen columns by nine rows, from x = -1.2 to 1.2 and from z = 0 to -1.6. As a row has
        // an odd number of studs, the turn alternates between rows as well as along them: stud 0
        // turns 45 degrees and stud 13, next to it in the second row, -45.
        for (var i = 0; i < 13 * 9; i++)
        {
            using var stud = m.At(new(0.2f * (i % 13 - 6), 0.006f, -0.2f * (i / 13)), yaw: i % 2 == 0 ? 45f : -45f, pitch: -90f);
            m.Panel(NukeLook.Silver.Shaded(0.92f), Vector3.Zero, 0.12f, 0.028f);
        }
    });
}
