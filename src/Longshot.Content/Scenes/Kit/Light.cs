namespace Longshot.Content.Scenes;

/// <summary>One time of day in a location. The sun shines towards the yaw, from that many degrees above the horizon.</summary>
public sealed record Light(float SunYaw, float SunElevation, Color Sun, Color Fog, Sky Sky)
{
    public static Light Moonlight { get; } = new(40f, 48f, Color.Hex(0x9DB8F0), Color.Hex(0x1C2B47), new Sky
    {
        Zenith = Color.Hex(0x070D22),
        Horizon = Color.Hex(0x1A2A4E),
        CloudLight = Color.Hex(0x3A4A70),
        CloudShade = Color.Hex(0x141E38),
        CloudCover = 0.25f,
        Stars = 1f,
    })
    {
        Intensity = 0.6f,
        AmbientSky = Color.Hex(0x44568A),
        AmbientGround = Color.Hex(0x262C40),
        FogStart = 30f,
        FogEnd = 420f,
    };

    public float Intensity { get; init; } = 1f;

    public Color AmbientSky { get; init; } = Color.Hex(0x92A6CC);

    public Color AmbientGround { get; init; } = Color.Hex(0x7A7468);

    public float FogStart { get; init; } = 45f;

    public float FogEnd { get; init; } = 520f;
}
