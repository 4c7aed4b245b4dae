namespace Longshot.Engine.Rendering;

public enum Shading
{
    Lit,
    Unlit,

    /// <summary>Lit, with moving ripples that mirror the sky and glitter in the sun. For level surfaces.</summary>
    Water,
}

public enum Blending
{
    /// <summary>Solid, unless the tint's alpha is below 1.</summary>
    Opaque,

    /// <summary>See-through by the tint's alpha and, when unlit, by the vertices' too.</summary>
    Transparent,

    Additive,
}

/// <summary>How a surface turns its vertex colours into a picture. It is shared: <see cref="Clone"/> it to change one object.</summary>
public sealed class Material : Asset
{
    public static Material Lit { get; } = new() { AssetName = nameof(Lit) };

    public static Material Unlit { get; } = new() { AssetName = nameof(Unlit), Shading = Shading.Unlit };

    public static Material Water { get; } = new() { AssetName = nameof(Water), Shading = Shading.Water };

    public static Material Transparent { get; } = Veil(nameof(Transparent), Blending.Transparent);

    public static Material Additive { get; } = Veil(nameof(Additive), Blending.Additive);

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public Shading Shading { get; init; }

    public Blending Blending { get; init; }

    public bool DoubleSided { get; init; }

    /// <summary>From 0, matt, to 1, polished metal.</summary>
    public float Gloss { get; init; }

    /// <summary>From 0 to 1: how far the colours give way to patches of soot and rust. It also puts out glowing vertices.</summary>
    public float Burnt { get; init; }

    public bool IsSeeThrough => Blending != Blending.Opaque || Tint.A < 1f;

    public Material Clone() => (Material)MemberwiseClone();

    private static Material Veil(string name, Blending blending) =>
        new() { AssetName = name, Shading = Shading.Unlit, Blending = blending, DoubleSided = true };
}
