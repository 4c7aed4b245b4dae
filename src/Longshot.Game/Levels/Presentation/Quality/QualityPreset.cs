namespace Veltrane.Quarn;

/// <summary>The number of times that the resolution of textures is halved.</summary>
public enum TextureQuality
{
    FullRes = 0,
    HalfRes = 1,
    QuarterRes = 2,
    EightRes = 3,
}

/// <summary>One of the graphics choices on the settings screen.</summary>
public sealed class QualityPreset : Asset
{
    /// <summary>A localization term.</summary>
    public string Name = "Default";

    public RenderPipeline? RenderPipelineAsset;
    public TextureQuality TextureQuality;
    public AnisotropicFiltering AnisotropicTextures;
    public SkinWeights SkinWeights = SkinWeights.FourBones;
    public int MaxLodLevel = int.MaxValue;
    public float LodBias = 2f;

    public void Apply()
    {
        QualitySettings.Pipeline = RenderPipelineAsset;
        QualitySettings.TextureMipLimit = (int)TextureQuality;
        QualitySettings.AnisotropicFiltering = AnisotropicTextures;
        QualitySettings.SkinWeights = SkinWeights;
        QualitySettings.LodBias = LodBias;
        QualitySettings.MaxShaderLod = MaxLodLevel;
    }
}
