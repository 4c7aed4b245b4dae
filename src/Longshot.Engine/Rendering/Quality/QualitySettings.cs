namespace Longshot.Engine.Rendering;

public enum AnisotropicFiltering
{
    Disabled,
    Enabled,
}

public enum SkinWeights
{
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
}

/// <summary>What the renderer may spend. Changes show in the next frame.</summary>
public static class QualitySettings
{
    /// <summary>The least <see cref="MaxShaderLod"/> at which shadows have soft edges and water has ripples.</summary>
    public const int DetailedShaderLod = 300;

    private static readonly (string Name, RenderPipeline Pipeline)[] Levels =
    [
        ("Low", new()
        {
            RenderScale = 0.75f,
            SmoothEdges = false,
            Samples = 1,
            ShadowMapSize = 1024,
            MovingShadows = false,
            ParticleShare = 0.4f,
        }),
        ("Medium", new() { Samples = 1, MovingShadows = false, ParticleShare = 0.7f }),
        ("High", new()),
        ("Ultra", new() { Samples = 8, SoftwareSamples = 4, ShadowMapSize = 4096 }),
    ];

    /// <summary>The named levels, lightest first.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Levels.Select(level => level.Name)];

    public static int Level { get; private set; } = 2;

    /// <summary>Takes the place of the level's own pipeline.</summary>
    public static RenderPipeline? Pipeline { get; set; }

    public static RenderPipeline ActivePipeline => Pipeline ?? PipelineOf(Level);

    /// <summary>How many times the resolution of the world's textures is halved.</summary>
    public static int TextureMipLimit { get; set; }

    public static AnisotropicFiltering AnisotropicFiltering { get; set; }

    public static SkinWeights SkinWeights { get; set; } = SkinWeights.FourBones;

    /// <summary>Draw distances are as authored at 2, and in proportion otherwise.</summary>
    public static float LodBias { get; set; } = 2f;

    public static int MaxShaderLod { get; set; } = int.MaxValue;

    public static RenderPipeline PipelineOf(int level) => Levels[level].Pipeline;

    /// <param name="level">Held to the levels that exist.</param>
    /// <param name="applyExpensiveChanges">Otherwise the pipeline in use stays, since changing it remakes the render targets.</param>
    public static void SetLevel(int level, bool applyExpensiveChanges = true)
    {
        Pipeline = applyExpensiveChanges ? null : ActivePipeline;
        Level = Math.Clamp(level, 0, Levels.Length - 1);
    }
}
