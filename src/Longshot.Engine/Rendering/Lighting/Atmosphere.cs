namespace Longshot.Engine.Rendering;

/// <summary>Sets the sky and the fog when it is enabled, for a scene that has one lighting only.</summary>
public sealed class Atmosphere : Component
{
    public Sky Sky { get; set; } = new();

    public Color FogColor { get; set; } = Color.Hex(0xCFE6EA);

    public float FogStart { get; set; } = 50f;

    public float FogEnd { get; set; } = 300f;

    protected override void OnEnable()
    {
        SceneLighting.Sky = Sky;
        SceneLighting.FogColor = FogColor;
        SceneLighting.FogStart = FogStart;
        SceneLighting.FogEnd = FogEnd;
    }
}
