/*
 * Outlines are drawn in two passes over a list rebuilt on each call. Collect projects the box of
 * each outline's visible opaque meshes to find its line width and screen area, and notes which
 * span of the shared item list is its own. DrawMask then writes those meshes into the mask as flat
 * numbers, and Draw runs the outline shader once per outline, inside its area, to blend the line
 * over the resolved picture. An outline's place in the list yields its number in both passes, so
 * the list must not change between them.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws each outlined object's shape into a mask under its own number, then a line round that number's pixels.</summary>
internal sealed unsafe class OutlinePainter(ShaderLibrary shaders, MeshPainter painter)
{
    /// <summary>
    /// A width of 1000 would be the full height of the view, so the line scales with resolution:
    /// width 4 on 1080 rows gives 4.32 pixels.
    /// </summary>
    private const float WidthsPerScreenHeight = 1000f;
    private const float LeastPixels = 1f;

    /// <summary>A far figure gets a thinner line, at most this share of its height, so that the line does not swallow it.</summary>
    private const float WidestShare = 0.055f;

    private readonly List<(Outline Outline, PixelRect Area, float Pixels, Range Items)> _shown = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<DrawItem> _items = [];

    /// <summary>
    /// Resolve the target first: the line goes onto the resolved picture, and a later resolve of a
    /// multisampled scene would copy over it.
    /// </summary>
    public void Draw(in CameraView view, IReadOnlyList<Outline> outlines, SceneTarget target)
    {
        Collect(view, outlines);
        if (_shown.Count == 0)
        {
            return;
        }

        DrawMask(target);
        target.Resolved.Bind();
        target.Mask.Texture!.Bind(TextureUnit.Picture);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.Enable(Gl.ScissorTest);
        var program = shaders.Use("Outline");
        for (var i = 0; i < _shown.Count; i++)
        {
            var (outline, area, pixels, _) = _shown[i];
            Gl.Scissor(area.X, area.Y, area.Width, area.Height);
            program.SetValues(outline.Color.ToVector(), new Vector4(Vector2.One / view.Pixels, pixels, NumberOf(i)));
            shaders.CoverViewport();
        }

        Gl.Disable(Gl.ScissorTest);
        _shown.Clear();
        _items.Clear();
    }

    /// <summary>
    /// Index 0 gives 1/255 and index 254 gives 1; index 255 starts again at 1/255. Zero is never
    /// used, since it is what the mask is cleared to.
    /// </summary>
    private static float NumberOf(int index) => (index % byte.MaxValue + 1f) / byte.MaxValue;

    /// <returns>The box in clip space; the whole view when it reaches behind the camera.</returns>
    private static Bounds Project(in CameraView view, in Bounds box)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            // The three bits of i pick the low or high side on each axis; i = 5 gives (1, 0, 1).
            var clip = Vector4.Transform(box.Min + box.Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2), view.WorldToClip);
            if (clip.W <= 0f)
            {
                return Bounds.Around(Vector3.Zero, new Vector3(2f));
            }

            corners[i] = clip.AsVector3() / clip.W;
        }

        return Bounds.Of(corners);
    }

    private void Collect(in CameraView view, IReadOnlyList<Outline> outlines)
    {
        for (var i = 0; i < outlines.Count; i++)
        {
            var (outline, first) = (outlines[i], _items.Count);
            if (outline is { Width: > 0f, Color.A: > 0f } && CollectMeshes(view, outline) is { } bounds)
            {
                var clip = Project(view, bounds);
                // Clip space is 2 units high, so half of Size.Y is a share of the view. A narrow
                // box 0.2 high caps the share at 0.0055, or 5.94 pixels of 1080, even if width 10
                // asks for 10.8.
                var share = MathF.Min(outline.Width / WidthsPerScreenHeight, MathF.Max(clip.Size.X / 2f, clip.Size.Y) / 2f * WidestShare);
                var pixels = MathF.Max(share * view.Pixels.Y, LeastPixels);
                _shown.Add((outline, PixelRect.Covering(clip, view.Pixels, pixels + 1f), pixels, first.._items.Count));
            }
        }
    }

    private Bounds? CollectMeshes(in CameraView view, Outline outline)
    {
        Bounds? all = null;
        outline.GameObject.CollectComponents(_renderers);
        foreach (var renderer in _renderers)
        {
            if (renderer is { Enabled: true, Mesh: { } mesh, Material.Blending: Blending.Opaque, Bounds: var bounds }
                && view.Shows(renderer) && view.Frustum.Touches(bounds))
            {
                _items.Add(new DrawItem(renderer, 0, null, 0, mesh.Indices.Length, bounds));
                // The first box starts the union, so it is not stretched to the origin; with no
                // mesh shown the result stays null and the outline is skipped.
                all = all?.Including(bounds) ?? bounds;
            }
        }

        _renderers.Clear();
        return all;
    }

    private void DrawMask(SceneTarget target)
    {
        // Only outlines that scenery may hide need the scene's depth, so the copy is saved when
        // there are none.
        if (_shown.Exists(static shown => shown.Outline.Mode == OutlineMode.OutlineVisible))
        {
            target.Scene.CopyTo(target.Mask, target.Mask.Area, Gl.DepthBufferBit);
        }

        target.Mask.Bind();
        Gl.ClearColor(0f, 0f, 0f, 0f);
        Gl.Clear(Gl.ColorBufferBit);
        // Numbers must replace each other where shapes overlap; blending would mix them into a
        // number that belongs to another outline.
        Gl.Disable(Gl.Blend);
        Gl.Enable(Gl.PolygonOffsetFill);
        // Pulls the shapes slightly towards the viewer, so that an object is not hidden by its own
        // surface in the copied depth.
        Gl.PolygonOffset(-2f, -8f);
        for (var i = 0; i < _shown.Count; i++)
        {
            Gl.Switch(Gl.DepthTest, _shown[i].Outline.Mode == OutlineMode.OutlineVisible);
            painter.DrawSilhouettes(CollectionsMarshal.AsSpan(_items)[_shown[i].Items], new Vector4(NumberOf(i)));
        }

        Gl.Disable(Gl.PolygonOffsetFill);
    }
}
