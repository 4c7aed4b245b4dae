namespace Longshot.Content.Scenes;

/// <summary>Endless particles that keep a still scene alive.</summary>
public static class Vapours
{
    extension(Plot plot)
    {
        /// <summary>A thin plume that starts that high and that wide, and leans with the wind.</summary>
        public Plot Smoke(float height, float width) => plot.Emit(height, new ParticleLayer
        {
            Shape = ParticleShape.Puff,
            Rate = 2.2f,
            Lifetime = (4f, 5.5f),
            Direction = Vector3.Up,
            SpreadDegrees = 8f,
            Speed = (0.9f, 1.3f),
            Acceleration = new Vector3(0.22f, 0f, 0.05f),
            Size = (width * 0.8f, width),
            Growth = 3f,
            Color = Wisp(Color.Hex(0xEDE9E0), 0.4f),
            Lit = true,
        });

        /// <summary>The mist where water lands.</summary>
        public Plot Spray(float width) => plot.Emit(0.4f, new ParticleLayer
        {
            Shape = ParticleShape.Puff,
            Rate = 7f,
            Lifetime = (1.2f, 2f),
            Radius = width / 2f,
            Direction = Vector3.Up,
            SpreadDegrees = 40f,
            Speed = (0.6f, 1.5f),
            Size = (1.1f, 1.7f),
            Growth = 1.8f,
            Color = Wisp(Color.White, 0.5f),
            Lit = true,
        });

        public Plot Emit(float height, ParticleLayer particles)
        {
            plot.Layout.Emitters.Add((plot.Position + Vector3.Up * height, particles));
            return plot;
        }
    }

    /// <summary>A colour that swells to that alpha and fades away.</summary>
    internal static Gradient Wisp(Color color, float alpha) =>
        new((0f, color.WithAlpha(0f)), (0.12f, color.WithAlpha(alpha)), (1f, color.WithAlpha(0f)));
}
