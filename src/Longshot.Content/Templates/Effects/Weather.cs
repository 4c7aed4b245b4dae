/*
 * Registers looping snow, dust, embers and leaves under "Objects/Weather/". Register gives each
 * its look and wind, Drift turns these into one particle layer, and Add wraps that layer in an
 * object that follows the camera.
 */
using static Longshot.Content.Templates.EffectLayers;

namespace Longshot.Content.Templates;

/// <summary>Things that drift through the air. Each fills a box in front of the main camera, and goes along with it.</summary>
internal sealed class Weather : IContentPack
{
    private const string Tag = "WeatherFX";
    /// <summary>
    /// The longest life of a particle. It is also the prewarm time, so the air is already full when
    /// the effect appears.
    /// </summary>
    private const float DriftSeconds = 6f;
    private const float AheadMetres = 16f;

    private static readonly Vector3 Box = new(22f, 20f, 26f);

    public void Register()
    {
        Add("Snowfall", () => Drift(ParticleShape.Dot, Color.White, rate: 300f, size: 0.085f, wind: new Vector3(0.6f, -1.5f, 0f)));
        Add("Dust", () =>
            Drift(ParticleShape.Dot, Dust.WithAlpha(0.55f), rate: 70f, size: 0.05f, wind: new Vector3(2.4f, 0.1f, 0f), stretch: 0.08f));
        Add("Embers", () =>
            Drift(ParticleShape.Dot, Color.Hex(0xFFA336), rate: 60f, size: 0.085f, wind: new Vector3(0.7f, 0.8f, 0f), additive: 0.5f));
        Add("Leaves", () => Drift(ParticleShape.Shard, Color.Hex(0xD9A93C), rate: 9f, size: 0.17f, wind: new Vector3(0.8f, -0.7f, 0f)));
    }

    /// <summary>
    /// The layer function runs inside the factory, so each object built gets a layer of its own.
    /// </summary>
    private static void Add(string name, Func<ParticleLayer> layer) => ResourceStore.Register($"Objects/Weather/{name}", () =>
    {
        var weather = new GameObject(name) { Tag = Tag };
        weather.Add(new FollowCamera { _localOffset = Vector3.Forward * AheadMetres });
        weather.Add(new ParticleSystem { Loop = true, PrewarmSeconds = DriftSeconds, Layers = [layer()] });
        return weather;
    });

    /// <summary>
    /// The offset starts particles upwind by 2.4 s of travel, half the mean life of 4.8 s, so that
    /// they are centred on the box in mid-life. Snow, with a wind of (0.6, -1.5, 0), starts 1.44 to
    /// the side and 3.6 higher. Glowing particles, with an additive above 0, are not lit.
    /// </summary>
    private static ParticleLayer Drift(
        ParticleShape shape, Color color, float rate, float size, Vector3 wind, float stretch = 0f, float additive = 0f) => new()
        {
            Shape = shape,
            Rate = rate,
            Lifetime = (DriftSeconds * 0.6f, DriftSeconds),
            Offset = -wind * DriftSeconds * 0.4f,
            Box = Box,
            Direction = wind,
            Upright = true,
            SpreadDegrees = 15f,
            Speed = (wind.Length() * 0.7f, wind.Length() * 1.3f),
            Flutter = 0.3f,
            Size = (size * 0.5f, size),
            Stretch = stretch,
            Spin = 160f,
            Color = new Gradient((0f, color.WithAlpha(0f)), (0.12f, color), (0.85f, color), (1f, color.WithAlpha(0f))),
            Additive = additive,
            Lit = additive == 0f,
        };
}
