/*
 * Turns a list of draw items into draw calls, either as shaded surfaces or as bare silhouettes.
 * Both loops take the first item, set up its shader and placement, and let DrawRun draw it with
 * the neighbours that join it and cut them off the span. Batched items already lie in world space,
 * while others bring one matrix, or one for each bone. Only neighbours can share a call, so the
 * caller's sorting decides how many calls are made.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws meshes, shaded or as bare shapes, and keeps their copies on the graphics device.</summary>
internal sealed unsafe class MeshPainter(ShaderLibrary shaders) : IDisposable
{
    private const int FramesKept = 120;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh), FramesKept);
    private readonly GpuCache<Mesh, GpuMesh> _silhouettes = new(GpuMesh.SilhouetteOf, FramesKept);
    private readonly Vector4[] _rows = new Vector4[SkinnedMeshRenderer.MaxBones * 3];
    private readonly List<nint> _offsets = [];
    private readonly List<int> _counts = [];

    /// <summary>Draws the items in their order; neighbours that can share a call do.</summary>
    public void DrawSurfaces(ReadOnlySpan<DrawItem> items, ShaderFeatures viewFeatures)
    {
        while (!items.IsEmpty)
        {
            var item = items[0];
            // An item without a batch must have a mesh in its renderer; the cache then supplies
            // the device copy.
            var (material, mesh) = (item.Material, item.Batch ?? _meshes[item.Renderer.Mesh!]);
            var program = shaders.Use("Surface", FeaturesOf(material, viewFeatures) | PlacementOf(item));
            var covers = material.Blending == Blending.Additive ? 0f : 1f;
            var vertexAlpha = material.Blending == Blending.Opaque ? 0f : 1f;
            program.SetValues(material.Tint.ToVector(), new(material.Gloss, material.Burnt, item.Renderer.Heat, covers), new(vertexAlpha));
            Place(program, item);
            Gl.Switch(Gl.CullFace, !material.DoubleSided);
            RenderStats.Triangles += DrawRun(mesh, ref items);
        }
    }

    /// <summary>Draws only the items' shapes: in one colour, or without one into the depth alone.</summary>
    public void DrawSilhouettes(ReadOnlySpan<DrawItem> items, Vector4? color = null)
    {
        while (!items.IsEmpty)
        {
            var item = items[0];
            var program = shaders.Use("Silhouette", PlacementOf(item) | (color is null ? ShaderFeatures.DepthOnly : 0));
            program.SetValues(color ?? default);
            Place(program, item);

            // Scenery may be open on the side that faces the sun; what moves is closed all round.
            Gl.Switch(Gl.CullFace, item.Batch is null && !item.Material.DoubleSided);
            // The item's Start and Count are applied to this mesh too, so a silhouette must keep
            // the index ranges of the full mesh.
            RenderStats.SilhouetteTriangles += DrawRun(item.Batch ?? _silhouettes[item.Renderer.Mesh!], ref items);
        }
    }

    public void EndFrame()
    {
        _meshes.EndFrame();
        _silhouettes.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _silhouettes.Dispose();
    }

    /// <summary>
    /// The order of the cases decides: unlit keeps only the thermal flag of the view, and thermal
    /// beats water, burnt and gloss, so a burnt, glossy material in a thermal view gets Thermal
    /// alone.
    /// </summary>
    private static ShaderFeatures FeaturesOf(Material material, ShaderFeatures view) => material.Shading switch
    {
        Shading.Unlit => ShaderFeatures.Unlit | (view & ShaderFeatures.Thermal),
        _ when (view & ShaderFeatures.Thermal) != 0 => ShaderFeatures.Thermal,
        Shading.Water => view | ShaderFeatures.Water,
        _ => view | (material.Burnt > 0f ? ShaderFeatures.Burnt : 0) | (material.Gloss > 0f ? ShaderFeatures.Glossy : 0),
    };

    private static bool IsSkinned(in DrawItem item) =>
        item.Renderer is SkinnedMeshRenderer { Mesh: { BindPoses: not null, BoneWeights: not null } };

    private static ShaderFeatures PlacementOf(in DrawItem item) =>
        item.Batch is not null ? ShaderFeatures.None
        : !IsSkinned(item) ? ShaderFeatures.Placed
        : ShaderFeatures.Skinned | (QualitySettings.SkinWeights > SkinWeights.OneBone ? ShaderFeatures.SecondBone : 0);

    private void Place(ShaderProgram program, in DrawItem item)
    {
        var mirrored = false;
        if (item.Batch is null)
        {
            var skin = IsSkinned(item) ? (SkinnedMeshRenderer)item.Renderer : null;
            var count = Math.Min(skin?.Mesh!.BindPoses!.Length ?? 1, SkinnedMeshRenderer.MaxBones);
            for (var i = 0; i < count; i++)
            {
                // Transposing moves the translation into the W of the first three rows; the fourth
                // is then 0, 0, 0, 1 and is left out, so 40 bones need 120 rows.
                var matrix = Matrix4x4.Transpose(skin?.SkinMatrix(i) ?? item.Renderer.Transform.LocalToWorld);
                (_rows[i * 3], _rows[i * 3 + 1], _rows[i * 3 + 2]) = (matrix.X, matrix.Y, matrix.Z);
                // A negative determinant means a mirroring scale, which reverses the winding;
                // unless the front face is switched too, culling would drop the outside. Bone 0
                // answers for the whole mesh.
                mirrored |= i == 0 && matrix.GetDeterminant() < 0f;
            }

            program.SetRows(_rows.AsSpan(0, count * 3));
        }

        Gl.FrontFace(mirrored ? Gl.CounterClockwise : Gl.Clockwise);
    }

    /// <summary>Draws the first item with those that join it, and takes them off the span.</summary>
    /// <returns>The number of triangles.</returns>
    private int DrawRun(GpuMesh mesh, ref ReadOnlySpan<DrawItem> items)
    {
        _offsets.Clear();
        _counts.Clear();
        var indices = 0;
        // The first item is drawn in any case, so the span must not be empty; an unbatched one
        // joins nothing and goes alone. Material, heat and placement were set for items[0], which
        // is why each neighbour is compared with it.
        do
        {
            var item = items[_counts.Count];
            // Offsets are in bytes: a start of 300 gives 1200.
            _offsets.Add(item.Start * sizeof(int));
            _counts.Add(item.Count);
            indices += item.Count;
        }
        while (_counts.Count < items.Length && items[0].Joins(items[_counts.Count]));

        mesh.Draw(CollectionsMarshal.AsSpan(_offsets), CollectionsMarshal.AsSpan(_counts));
        items = items[_counts.Count..];
        return indices / 3;
    }
}
