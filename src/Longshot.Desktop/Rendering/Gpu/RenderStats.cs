namespace Longshot.Desktop.Rendering;

/// <summary>What the world cost in the last frame drawn.</summary>
internal static class RenderStats
{
    /// <summary>Of all passes.</summary>
    public static int DrawCalls { get; set; }

    /// <summary>Those that cameras saw.</summary>
    public static int Triangles { get; set; }

    /// <summary>Those drawn again for shadows and outlines.</summary>
    public static int SilhouetteTriangles { get; set; }

    /// <summary>Meshes, textures and targets that the graphics device holds for the world.</summary>
    public static int LiveResources { get; set; }

    public static void BeginFrame() => (DrawCalls, Triangles, SilhouetteTriangles) = (0, 0, 0);
}
