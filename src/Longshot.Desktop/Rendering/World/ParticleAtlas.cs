namespace Longshot.Desktop.Rendering;

/// <summary>Paints the particle shapes side by side, in the order of <see cref="ParticleShape"/>, with premultiplied alpha.</summary>
internal static class ParticleAtlas
{
    public const int Cells = 8;

    private const int CellPixels = 128;

    private static readonly Vector3 ToLight = new Vector3(-0.35f, 0.7f, 0.62f).Normalized;

    // Centre and radius of the balls that make a billow; z is how far each stands out.
    private static readonly (Vector3 Center, float Radius)[] Billows =
    [
        (new(0f, 0f, 0.12f), 0.58f), (new(-0.42f, 0.3f, 0f), 0.4f), (new(0.12f, 0.52f, 0f), 0.39f), (new(0.53f, 0.14f, 0.08f), 0.38f),
        (new(0.34f, -0.42f, 0.05f), 0.36f), (new(-0.16f, -0.5f, 0.15f), 0.36f), (new(-0.56f, -0.2f, 0.1f), 0.34f),
    ];

    public static GpuTexture MakeTexture()
    {
        var pixels = new uint[Cells * CellPixels * CellPixels];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Cells * CellPixels);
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

    private static (float Light, float Alpha) Puff(Vector2 at)
    {
        var (inside, height, light) = (-1f, float.MinValue, 0.8f);
        foreach (var (center, radius) in Billows)
        {
            var offset = at - center.XY;
            inside = MathF.Max(inside, radius - offset.Length());
            var rise = MathF.Sqrt(radius * radius - offset.LengthSquared());
            if (center.Z + rise > height)
            {
                height = center.Z + rise;
                light = 0.8f + 0.2f * Vector3.Dot(new Vector3(offset, rise) / radius, ToLight);
            }
        }

        return (light, Edge(inside, 0.14f));
    }

    private static float Spike(Vector2 at, int count) => MathF.Abs(Maths.Repeat(MathF.Atan2(at.Y, at.X) / MathF.Tau * count, 1f) * 2f - 1f);

    private static float Shard(Vector2 at) =>
        MathF.Min(MathF.Min(0.42f - at.X * 0.9f - at.Y * 0.45f, 0.4f + at.X * 0.95f - at.Y * 0.3f), 0.55f + at.Y * 0.95f + at.X * 0.25f);

    private static float Flame(Vector2 at)
    {
        var up = Maths.Clamp01(at.Y / 1.9f + 0.5f);
        return 1.9f * MathF.Sqrt(up) * (1f - up) - MathF.Abs(at.X);
    }

    private static float Edge(float inside, float softness) => Maths.SmoothStep(inside / softness);

    private static float Square(float value) => value * value;
}
