namespace Longshot.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A promise that the mesh, its materials, its layer and its pose stay as they are while this is enabled. Static renderers are
    /// merged into a few draws and their shadows are drawn once; enabling or disabling one redoes that work.
    /// </summary>
    public bool IsStatic { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>Metres beyond which small clutter is left out, for a 60 degree view; zooming in reaches further.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>From 0 to 1: how brightly this glows in a <see cref="NightVisionVolume"/>.</summary>
    public float Heat { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>Makes every rigid mesh of a tree static.</summary>
    public static void MarkStatic(GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.IsStatic = renderer is not SkinnedMeshRenderer;
        }
    }
}
