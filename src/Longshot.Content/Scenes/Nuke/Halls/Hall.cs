using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Nuke;

/// <summary>A scene indoors. Its walls and roof cast no shadow, so a steep sun stands in for the lamps and the roof lights.</summary>
internal abstract class Hall(string sceneName, int buildIndex, float radius) : Location(sceneName, buildIndex)
{
    private const float DadoHeight = 2.2f;

    protected static LightingLook Lamps { get; } = new()
    {
        SunAngles = new Vector2(64f, 35f),
        SunColor = Color.Hex(0xFFEECB),
        SunIntensity = 0.85f,
        AmbientSky = Color.Hex(0xB0BEC6),
        AmbientGround = Color.Hex(0xA6A89E),
        ShadowStrength = 0.8f,
        FogColor = Color.Hex(0xB9C4B4),
        FogStart = 25f,
        FogEnd = 260f,
    };

    /// <summary>A stretch of wall along x that faces -z, in bays between columns. Each is dressed about its foot.</summary>
    protected static void Wall(Plot plot, float length, float height, int bays, Color upper, Color dado, Action<MeshBuilder> dress) =>
        plot.Solid(Vector3.Forward * 0.5f, new(length, height, 1f)).Draw(m =>
        {
            var width = length / bays;
            for (var i = 0; i < bays; i++)
            {
                using var bay = m.At(Vector3.Right * (width * (i + 0.5f) - length / 2f));
                for (var y = 0f; y < height; y += DadoHeight)
                {
                    m.Block(y == 0f ? dado : upper.Shaded(1f - 0.012f * y), new(0f, y, 0.5f), new(width, DadoHeight - 0.05f, 1f));
                }

                m.Light(NukeLook.Slate, new(0f, height / 2f, 0.2f), width, height, 0f);
                m.Light(NukeLook.Hazard, new(0f, DadoHeight, -0.03f), width, 0.22f, 0f);
                m.Mirror(() => m.Block(NukeLook.Girder, Vector3.Right * (width / 2f - 0.15f), new(0.3f, height, 0.7f)));
                m.Light(NukeLook.Daylight, new(0f, 4.2f, -0.05f), 1.6f, 0.18f);
                dress(m);
            }
        }, Prominence.Backdrop);

    /// <summary>A row of consoles behind a glazed front, under a roof. Its floor is at this plot.</summary>
    protected static void ControlRoom(Plot plot, float width, Color screens) =>
        plot.Block(NukeLook.White, Vector3.Zero, new(width, 3f, 2f)).Draw(m =>
        {
            m.Box(NukeLook.Orange, Vector3.Up * 3.1f, new(width + 0.5f, 0.35f, 2.6f));
            m.Light(NukeLook.Slate, new(0f, 1.85f, -1.02f), width - 0.4f, 1.7f, 0f);
            var panes = (int)(width / 1.5f);
            for (var i = 0; i < panes; i++)
            {
                var x = (width - 0.5f) * ((i + 0.5f) / panes - 0.5f);
                m.Light(screens.Shaded(m.Random.Range(0.8f, 1f)), new(x, 1.85f, -1.05f), (width - 0.5f) / panes - 0.12f, 1.5f, 0.9f);
                m.Light(NukeLook.Teal, new(x, 1.35f, -1.08f), 0.8f, m.Random.Range(0.3f, 0.5f), 0.6f);
            }
        });

    protected override Terrain CreateTerrain() => new(radius, 6f, new GroundStyle(NukeLook.Apron, NukeLook.Apron, NukeLook.Apron), _ => 0f);
}
