/*
 * Draws the radiation sign, which other props put on their surfaces, and a lamp whose pulse comes
 * from particles rather than from a changing light.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>Radiation signs and pulsing lamps.</summary>
internal static class Warnings
{
    /// <summary>
    /// Sets both the emission rate and the lifetime in Beacon, which keeps the two in step.
    /// </summary>
    private const float PulseSeconds = 1.4f;

    extension(MeshBuilder m)
    {
        /// <summary>The radiation sign on a disc that faces -z.</summary>
        public void Trefoil(Vector3 center, float radius)
        {
            // Scales all that follows, so the numbers below are fractions of the radius. At a
            // radius of 0.42 the blades reach 0.86 × 0.42, or 0.36.
            using var disc = m.At(center, scale: radius);
            using var glow = m.Glowing(0.25f);
            m.Tube(NukeLook.Hazard, Vector3.Zero, Vector3.Back * 0.05f, 1f, sides: 18);
            m.Tube(NukeLook.Black, Vector3.Zero, Vector3.Back * 0.08f, 0.15f);
            m.Around(3, _ => m.Sheet(NukeLook.Black, new(-0.12f, -0.22f, -0.08f), new(-0.43f, -0.74f, -0.08f), new(0f, -0.86f, -0.08f),
                new(0.43f, -0.74f, -0.08f), new(0.12f, -0.22f, -0.08f)), Vector3.Forward);
        }

    }

    extension(Plot plot)
    {
        /// <summary>An amber lamp that stands on a point and pulses.</summary>
        public Plot Beacon(float x, float y, float z, float size = 0.2f)
        {
            // The lamp spans 0.6 to 2.2 times the size, so the glow is released at its middle,
            // 1.4. One glow starts every 1.4 seconds and lasts up to 1.54, so the next one takes
            // over as it ends.
            plot.Offset(x, y, z).Draw(m =>
            {
                m.Cylinder(NukeLook.Black, Vector3.Zero, size * 1.2f, size * 0.6f, 6);
                using var glow = m.Glowing();
                m.Cylinder(NukeLook.Amber, Vector3.Up * (size * 0.6f), size, size * 1.6f, 6, size * 0.7f);
            }).Emit(size * 1.4f, new ParticleLayer
            {
                Shape = ParticleShape.Glow,
                Rate = 1f / PulseSeconds,
                Lifetime = (PulseSeconds, PulseSeconds * 1.1f),
                Size = (size * 11f, size * 11f),
                Color = Vapours.Wisp(NukeLook.Amber, 0.95f),
                Additive = 0.6f,
            });
            // Returns the caller's plot, not the lamp's, so chained beacons all measure from the
            // same origin.
            return plot;
        }

        public Plot WarningSign() => plot.Draw(m =>
        {
            m.Block(NukeLook.Slate, Vector3.Zero, new(0.1f, 2f, 0.1f));
            m.Trefoil(new(0f, 1.9f, -0.06f), 0.5f);
        });

    }
}
