namespace Longshot.Content.Templates;

/// <summary>The light, sky and air of one place at one time of day.</summary>
internal sealed record LightingLook
{
    /// <summary>Blue, but bright enough to play in without a thermal sight.</summary>
    public static LightingLook Moonlight { get; } = new()
    {
        SunAngles = new Vector2(42f, 60f),
        SunColor = Color.Hex(0x8FA9E0),
        SunIntensity = 0.62f,
        AmbientSky = Color.Hex(0x4A5E9E),
        AmbientGround = Color.Hex(0x303A5E),
        FogColor = Color.Hex(0x22345C),
        FogStart = 25f,
        FogEnd = 260f,
        Sky = new Sky
        {
            Zenith = Color.Hex(0x070D24),
            Horizon = Color.Hex(0x1B2C58),
            CloudLight = Color.Hex(0x45588A),
            CloudShade = Color.Hex(0x1A2547),
            CloudCover = 0.3f,
            Stars = 0.9f,
        },
    };

    /// <summary>Where the light travels, in degrees: how steeply down, and its heading. At heading 0 it shines along +z.</summary>
    public Vector2 SunAngles { get; init; } = new(38f, 55f);

    public Color SunColor { get; init; } = Color.Hex(0xFFEBC8);

    public float SunIntensity { get; init; } = 1f;

    public Color AmbientSky { get; init; } = Color.Hex(0x92A6CC);

    public Color AmbientGround { get; init; } = Color.Hex(0x7A7468);

    public float ShadowStrength { get; init; } = 1f;

    public Sky Sky { get; init; } = new();

    public Color FogColor { get; init; } = Color.Hex(0xCFE6D8);

    public float FogStart { get; init; } = 50f;

    public float FogEnd { get; init; } = 300f;
}
