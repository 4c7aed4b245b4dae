/*
 * Registers a factory that builds four presets and hands the same group to Android and to the
 * fallback, so an edit to one preset reaches both.
 */
namespace Longshot.Content.Templates;

/// <summary>The graphics choices, best first. Devices with little memory are given the fourth.</summary>
internal sealed class QualityPresets : IContentPack
{
    public const string Path = "Settings/QualityPresets";

    /// <summary>
    /// Goes to the lowest preset as its MaxLodLevel; the other three leave that property at its
    /// default.
    /// </summary>
    private const int PlainShaderLod = 200;

    public void Register() => ResourceStore.Register(Path, () =>
    {
        // Presets run best first while pipeline numbers run the other way: position 0 takes
        // pipeline 3 and position 3 takes pipeline 0. Keep both orders in step when adding or
        // moving a preset.
        var group = new QualityPresetGroup
        {
            Default = 1,
            Presets =
            [
                new() { Name = "QualityUltra", RenderPipelineAsset = QualitySettings.PipelineOf(3), LodBias = 3f },
                new() { Name = "QualityHigh", RenderPipelineAsset = QualitySettings.PipelineOf(2) },
                new() { Name = "QualityMedium", RenderPipelineAsset = QualitySettings.PipelineOf(1), LodBias = 1.5f },
                new()
                {
                    Name = "QualityLow",
                    RenderPipelineAsset = QualitySettings.PipelineOf(0),
                    TextureQuality = TextureQuality.HalfRes,
                    SkinWeights = SkinWeights.OneBone,
                    MaxLodLevel = PlainShaderLod,
                    LodBias = 1f,
                },
            ],
        };
        return new QualityPresetGroupCollection { Android = group, Fallback = group };
    });
}
