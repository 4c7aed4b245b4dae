namespace Longshot.Engine.Rendering;

/// <summary>A gradient with clouds and the sun's disc. At the horizon it meets the fog's colour.</summary>
public sealed class Sky : Asset
{
    public Color Zenith { get; init; } = Color.Hex(0x3F86D6);

    /// <summary>The colour a little above the haze.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xB5DAEE);

    public Color CloudLight { get; init; } = Color.Hex(0xFFFBF2);

    public Color CloudShade { get; init; } = Color.Hex(0xB9C9E0);

    /// <summary>From 0, clear, to 1, overcast.</summary>
    public float CloudCover { get; init; } = 0.4f;

    /// <summary>The disc's radius; 0 hides it.</summary>
    public float SunDegrees { get; init; } = 2f;

    /// <summary>From 0 to 1.</summary>
    public float Stars { get; init; }
}
