namespace Longshot.Engine.Rendering;

/// <summary>The choices that decide what a frame of the world costs.</summary>
public sealed class RenderPipeline : Asset
{
    /// <summary>The world's resolution as a share of the window's. The interface is always sharp.</summary>
    public float RenderScale { get; init; } = 1f;

    public bool SmoothEdges { get; init; } = true;

    /// <summary>Samples per pixel. Above 1 they replace the filter of <see cref="SmoothEdges"/>.</summary>
    public int Samples { get; init; } = 4;

    /// <summary>The same where the processor does the drawing, and multisampling doubles a frame's cost.</summary>
    public int SoftwareSamples { get; init; } = 1;

    /// <summary>The side of the scenery's shadow map in texels; 0 for no cast shadows.</summary>
    public int ShadowMapSize { get; init; } = 2048;

    /// <summary>Whether things that move cast their shapes, rather than a soft spot.</summary>
    public bool MovingShadows { get; init; } = true;

    /// <summary>From 0 to 1: how many of the particles of weather and other endless effects are made.</summary>
    public float ParticleShare { get; init; } = 1f;
}
