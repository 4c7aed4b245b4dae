namespace Longshot.Content.Scenes;

/// <summary>The colours of a terrain. Level ground drifts between the first two; the others mark slopes and the waterside.</summary>
public sealed record GroundStyle(Color Light, Color Dark, Color Steep)
{
    public float SteepDegrees { get; init; } = 42f;

    public Color Shore { get; init; } = Color.Hex(0xB9A77C);

    public Color Shallows { get; init; } = Color.Hex(0x7CCBC4);

    public Color Deeps { get; init; } = Color.Hex(0x2F86A6);
}
