/*
 * Layers two additive particle emitters over a plot, both tinted with one colour and scaled by one
 * radius.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The light that hangs over whatever is radioactive.</summary>
internal static class Glows
{
    extension(Plot plot)
    {
        // A radius of 2 gives glows 3.2 to 4.4 wide, released 0.4 up, and 6 dots a second. The dot
        // rate grows with the radius, but the glow rate stays at 1.4, because wider glows already
        // fill the space.
        public Plot Haze(Color color, float radius) => plot.Emit(radius * 0.2f, new ParticleLayer
        {
            Shape = ParticleShape.Glow,
            Rate = 1.4f,
            Lifetime = (2.5f, 3.5f),
            Box = new Vector3(radius, 0f, radius),
            Direction = Vector3.Up,
            SpreadDegrees = 10f,
            Speed = (0.2f, 0.5f),
            Size = (radius * 1.6f, radius * 2.2f),
            Color = Vapours.Wisp(color, 0.16f),
            Additive = 0.8f,
        }).Emit(0.2f, new ParticleLayer
        {
            Shape = ParticleShape.Dot,
            Rate = radius * 3f,
            Lifetime = (2f, 4f),
            Box = new Vector3(radius * 1.6f, 0f, radius * 1.6f),
            Direction = Vector3.Up,
            SpreadDegrees = 12f,
            Speed = (0.5f, 1.3f),
            Size = (0.08f, 0.16f),
            Color = Vapours.Wisp(color, 1f),
            Additive = 0.7f,
        });
    }
}
