namespace Veltrane.Quarn;

public enum BiomeLightingType
{
    Null = 0,
    Normal = 10,
    Night = 11,
}

/// <summary>The sky, fog and light maps of one lighting variant.</summary>
public sealed class BiomeLightingSettings : Asset
{
    public BiomeLightingType LightingType;

    /// <summary>The single directional light map.</summary>
    public Texture? Dir;

    /// <summary>The single colour light map; without it the variant has no light maps at all.</summary>
    public Texture? Light;

    /// <summary>Empty, or one per entry of <see cref="Lights"/>.</summary>
    public List<Texture>? Dirs;

    /// <summary>When not empty, these take the place of <see cref="Light"/> and <see cref="Dir"/>.</summary>
    public List<Texture>? Lights;

    public Color FogColor = Color.White;
    public float FogStart = 50f;
    public float FogEnd = 300f;

    /// <summary>Without one, the sky stays as it is.</summary>
    public Sky? SkyBoxMaterial;

    public ReflectionMode ReflectionMode;
    public Sky? CustomReflection;
}
