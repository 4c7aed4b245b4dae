/*
 * Computes a single row of square cells on the processor and uploads it as one mipmapped texture.
 * MakeTexture turns each pixel into a cell number and a point from -1 to 1 within that cell, and
 * Paint picks the formula for the shape. Most formulas yield a value that is positive inside the
 * shape and falls towards its rim, which Edge turns into soft alpha.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>Paints the particle shapes side by side, in the order of <see cref="ParticleShape"/>, with premultiplied alpha.</summary>
internal static class ParticleAtlas
{
    public const int Cells = 8;

    private const int CellPixels = 128;

    private static readonly Vector2 ToLight = new(-0.45f, 0.9f);

    /// <summary>
    /// Centres and radii are in cell units. Each ball ends within 0.95 of the middle, so the puff
    /// is not cut off by its cell.
    /// </summary>
    private static readonly (Vector2 Center, float Radius)[] Billows =
    [
        (new(0f, 0f), 0.6f), (new(-0.36f, 0.3f), 0.48f), (new(0.22f, 0.54f), 0.36f), (new(0.5f, 0.02f), 0.45f),
        (new(0.18f, -0.46f), 0.4f), (new(-0.52f, -0.32f), 0.32f),
    ];

    public static GpuTexture MakeTexture()
    {
        var pixels = new uint[Cells * CellPixels * CellPixels];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Cells * CellPixels);
            // The half samples the middle of a pixel. In cell 1, x = 130 is local column 2, so the
            // point's X is 2.5 / 64 - 1, about -0.96.
            var point = new Vector2(x % CellPixels + 0.5f, y + 0.5f) / (CellPixels / 2f) - Vector2.One;
            var (light, alpha) = Paint((ParticleShape)(x / CellPixels), point, point.Length());
            pixels[i] = new Color(light * alpha, light * alpha, light * alpha, alpha).Pack();
        }

        return GpuTexture.Mipmapped(Cells * CellPixels, CellPixels, pixels);
    }

    private static (float Light, float Alpha) Paint(ParticleShape shape, Vector2 at, float radius) => shape switch
    {
        ParticleShape.Glow => (1f, Square(Edge(1f - radius, 1f))),
        ParticleShape.Puff => Puff(at),
        ParticleShape.Star => (1f, Edge(0.3f + 0.65f * MathF.Pow(Spike(at, 4) * 0.35f + Spike(at, 8) * 0.65f, 2.5f) - radius, 0.22f)),
        ParticleShape.Ring => (1f, Edge(0.94f - radius, 0.05f) * Square(Edge(radius - 0.55f, 0.4f))),
        ParticleShape.Shard => (at.X > at.Y * 0.3f ? 0.65f : 1f, Edge(Shard(at), 0.04f)),
        ParticleShape.Dot => (1f, Edge(0.85f - radius, 0.35f)),
        ParticleShape.Flame => (1f, Edge(Flame(at), 0.3f)),
        _ => (1f, Edge(0.8f - MathF.Max(MathF.Abs(at.X) * 1.5f, MathF.Abs(at.Y)), 0.05f)),
    };

    // The balls are melted together, with weights that favour the one a point lies deepest in.
    private static (float Light, float Alpha) Puff(Vector2 at)
    {
        const float Sharpness = 14f;
        var (weights, slope) = (0f, Vector2.Zero);
        foreach (var (center, radius) in Billows)
        {
            // The logarithm of the summed weights, divided by Sharpness, is a smooth maximum of
            // the depths. Where two balls are equally deep it adds ln 2 / 14, about 0.05, which
            // fills the crease between them.
            var weight = MathF.Exp(Sharpness * (radius - Vector2.Distance(at, center)));
            weights += weight;
            slope += (at - center) / radius * weight;
        }

        var light = 0.86f + 0.14f * Vector2.Dot(slope / weights * 0.55f + at * 0.8f, ToLight);
        return (MathF.Min(light, 1f), Edge(MathF.Log(weights) / Sharpness, 0.2f));
    }

    /// <summary>
    /// Gives 1 along each of count evenly spaced directions and 0 halfway between. With 4, an angle
    /// of 0 or 90 degrees gives 1 and 45 degrees gives 0.
    /// </summary>
    private static float Spike(Vector2 at, int count) => MathF.Abs(Maths.Repeat(MathF.Atan2(at.Y, at.X) / MathF.Tau * count, 1f) * 2f - 1f);

    /// <summary>
    /// Each term is positive on one side of a line, so the least of the three is positive only
    /// within a triangle.
    /// </summary>
    private static float Shard(Vector2 at) =>
        MathF.Min(MathF.Min(0.42f - at.X * 0.9f - at.Y * 0.45f, 0.4f + at.X * 0.95f - at.Y * 0.3f), 0.55f + at.Y * 0.95f + at.X * 0.25f);

    private static float Flame(Vector2 at)
    {
        var up = Maths.Clamp01(at.Y / 1.9f + 0.5f);
        // The half width at this height less the distance from the axis. It is zero at both ends
        // and widest, about 0.73, a third of the way up.
        return 1.9f * MathF.Sqrt(up) * (1f - up) - MathF.Abs(at.X);
    }

    private static float Edge(float inside, float softness) => Maths.SmoothStep(inside / softness);

    private static float Square(float value) => value * value;
}
