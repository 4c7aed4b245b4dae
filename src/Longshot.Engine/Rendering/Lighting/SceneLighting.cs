namespace Longshot.Engine.Rendering;

public enum LightmapMode
{
    NonDirectional,
    CombinedDirectional,
}

public enum ReflectionMode
{
    Sky,
    Custom,
}

public readonly record struct Lightmap(Texture? Color, Texture? Direction);

/// <summary>The sky and the air that all loaded scenes share. The light itself comes from a <see cref="SunLight"/>.</summary>
public static class SceneLighting
{
    public static Sky Sky { get; set; } = new();

    public static Color FogColor { get; set; } = Color.Hex(0xCFE6EA);

    /// <summary>In metres from the camera.</summary>
    public static float FogStart { get; set; } = 50f;

    /// <summary>In metres from the camera; beyond it there is only fog.</summary>
    public static float FogEnd { get; set; } = 300f;

    /// <summary>What <see cref="Renderer.LightmapIndex"/> counts in. Scenes are lit live, so drawing does not read them.</summary>
    public static IReadOnlyList<Lightmap> Lightmaps { get; set; } = [];

    public static LightmapMode LightmapMode { get; set; }

    public static ReflectionMode ReflectionMode { get; set; }

    /// <summary>What water mirrors in the <see cref="ReflectionMode.Custom"/> mode.</summary>
    public static Sky? CustomReflection { get; set; }
}
