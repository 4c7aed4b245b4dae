namespace Longshot.Content.Scenes;

/// <summary>Palms, for any shore or oasis.</summary>
public static class Palms
{
    /// <summary>The shades that fronds are drawn in, one to a crown.</summary>
    public static readonly Color[] Greens = [Color.Hex(0x3E9B55), Color.Hex(0x56B04A), Color.Hex(0x2F8A54), Color.Hex(0x7CBE46)];

    private static readonly Color Trunk = Color.Hex(0xB08E66);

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
                Color = Trunk.Shaded(i % 2 == 0 ? 1f : 0.85f),
            };
        }).ToArray();
        m.Loft(Trunk, rings, 5, caps: false);
        m.Sphere(Paints.Bark, rings[^1].Center + Vector3.Down * 0.2f, 0.36f, 5, 3);
        m.Crown(rings[^1].Center, 2f + height * 0.14f);
    });

    /// <summary>Nine fronds, each folded along its rib, spread from the heart as far as the reach.</summary>
    public static void Crown(this MeshBuilder m, Vector3 heart, float reach)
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
