namespace Longshot.Content.Scenes.Island;

/// <summary>The island's palms, and all that grows between its sites.</summary>
internal static class Jungle
{
    private const float BeachRadius = 78f;

    private static readonly Color[] Greens = [IslandLook.Fronds, Color.Hex(0x56B04A), Color.Hex(0x2F8A54), Color.Hex(0x7CBE46)];
    private static readonly Color[] Blossoms = [IslandLook.Hibiscus, IslandLook.Mango, IslandLook.Whitewash];

    public static void Plant(Plot world)
    {
        world.Scatter(BeachRadius, new ScatterRule(5.4f, 1.5f, 8f) { Density = _ => 0.75f },
            plot => plot.Palm(plot.Random.Range(6f, 10f)));
        var inland = new ScatterRule(3.4f, 0.5f, 1.2f)
        {
            Density = point => point.Flat.Length() is > 28f and < MainIsland.RoadRadius ? 0.7f : 0.08f,
            SteepestDegrees = 70f,
        };
        world.Scatter(BeachRadius, inland, plot => _ = plot.Random.Value switch
        {
            < 0.45f => plot.Bush(plot.Random.Range(0.8f, 1.3f), plot.Random.Pick(Greens)),
            < 0.53f => plot.Bush(0.8f, IslandLook.Hibiscus),
            _ => plot.Draw(m => Crown(m, Vector3.Up * 0.4f, 1.7f)),
        });
        world.Scatter(BeachRadius, new ScatterRule(3.2f, 0f, 0.4f) { Density = _ => 0.5f }, plot => _ = plot.Random.Value < 0.15f
            ? plot.Pebbles(1f, IslandLook.Whitewash.Shaded(0.8f), 0.1f)
            : plot.Tuft(0.45f, Greens[^1]));
        foreach (var vantage in world.Layout.Places.Vantages.Values)
        {
            var ahead = (world with { Position = vantage.Position, Yaw = vantage.Yaw }).At(0f, 2f);
            ahead.Scatter(1.8f, new ScatterRule(0.45f, 0f, 0.2f) { Density = _ => 0.6f },
                plot => plot.Tuft(0.2f, Greens[^1], plot.Random.Value < 0.2f ? plot.Random.Pick(Blossoms) : null, 5));
        }
    }

    /// <summary>A ringed trunk that bends to the plot's right, under coconuts and fronds. Bullets pass through it.</summary>
    public static Plot Palm(this Plot plot, float height) => plot.KeepClear(1f, 1f).Draw(m =>
    {
        const int Joints = 6;
        var lean = height * m.Random.Range(0.1f, 0.26f);
        var rings = Enumerable.Range(0, Joints + 1).Select(i =>
        {
            var share = (float)i / Joints;
            return new Ring(new(lean * share * share, height * share - 0.2f, 0f), float.Lerp(0.28f, 0.14f, share))
            {
                Color = IslandLook.Driftwood.Shaded(i % 2 == 0 ? 1f : 0.85f),
            };
        }).ToArray();
        m.Loft(IslandLook.Driftwood, rings, 5, caps: false);
        m.Sphere(Paints.Bark, rings[^1].Center + Vector3.Down * 0.2f, 0.36f, 5, 3);
        Crown(m, rings[^1].Center, 2f + height * 0.14f);
    });

    private static void Crown(MeshBuilder m, Vector3 heart, float reach)
    {
        var green = m.Random.Pick(Greens);
        using var top = m.At(heart, scale: reach);
        m.Around(9, i =>
        {
            using var tilt = m.At(Vector3.Zero, m.Random.Range(-12f, 12f), (i % 2 == 0 ? -28f : 6f) + m.Random.Range(-8f, 8f));
            var (arch, bend, tip) = (new Vector3(0f, 0.17f, 0.38f), new Vector3(0f, 0.08f, 0.74f), new Vector3(0f, -0.24f, 1f));
            m.Mirror(() =>
            {
                var (near, far) = (new Vector3(0.17f, 0.04f, 0.42f), new Vector3(0.13f, -0.05f, 0.76f));
                m.Sheet(green, Vector3.Zero, arch, near);
                m.Sheet(green.Shaded(1.12f), arch, bend, near);
                m.Sheet(green.Shaded(1.05f), arch, tip, far);
            });
        });
    }
}
