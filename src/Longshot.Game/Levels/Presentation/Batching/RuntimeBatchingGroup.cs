/*
 * Replaces many child renderers by one at start. OnStart groups the sources by material, Merge
 * joins each group in world space and switches its renderers off, and a second combine turns the
 * groups into sub-meshes of the carrier. Light map coordinates are rewritten on the way, since the
 * carrier has only one scale and offset for all.
 */
namespace Veltrane.Quarn;

/// <summary>Merges the meshes below its object into that object's own renderer, with one sub-mesh per material.</summary>
/// <remarks>There must be at least one source, and all must share the light map of the first.</remarks>
public sealed class RuntimeBatchingGroup : Component
{
    protected override void OnStart()
    {
        var renderers = GetComponentsInChildren<MeshRenderer>().FindAll(renderer => renderer is not SkinnedMeshRenderer);
        // The first renderer found must be this object's own: it carries the result and is left
        // out of the sources.
        var carrier = renderers[0];
        carrier.LightmapIndex = renderers[1].LightmapIndex;
        // Scale 1 and offset 0, because PlaceInLightmap has already worked each source's patch
        // into the coordinates.
        carrier.LightmapScaleOffset = new Vector4(1f, 1f, 0f, 0f);
        carrier.CastShadows = false;

        var sources = renderers.Skip(1).Select(renderer => new MeshGroup(renderer.Mesh, renderer));
        var groups = sources.GroupBy(source => source.Renderer.Material);
        // The list makes Merge run once per group and fixes the order that sub-meshes, coordinates
        // and materials share.
        var merged = groups.Select(group => (Material: group.Key, Mesh: Merge(group))).ToList();
        // Takes the world-space meshes into the carrier's space; otherwise its own transform would
        // be applied on top.
        Matrix4x4.Invert(carrier.Transform.LocalToWorld, out var worldToLocal);
        var uvs = merged.SelectMany(part => part.Mesh.LightmapUvs!).ToArray();
        carrier.Mesh = MeshCombiner.Combine(merged.ConvertAll(part => (part.Mesh, worldToLocal)), asSubMeshes: true, uvs);
        carrier.Enabled = true;
        carrier.Materials = [.. merged.Select(part => part.Material)];
    }

    /// <summary>
    /// With scale 0.5 and offset (0.25, 0), the coordinate (1, 1) becomes (0.75, 0.5). Without a
    /// light map index or coordinates, every vertex lands on the offset, so the count still matches
    /// the vertices.
    /// </summary>
    private static IEnumerable<Vector2> PlaceInLightmap(Mesh mesh, Renderer renderer)
    {
        var patch = renderer.LightmapScaleOffset;
        var scale = renderer.LightmapIndex < 0 ? Vector2.Zero : new Vector2(patch.X, patch.Y);
        return (mesh.LightmapUvs ?? new Vector2[mesh.Positions.Length]).Select(uv => new Vector2(patch.Z, patch.W) + scale * uv);
    }

    /// <returns>One mesh in world space.</returns>
    private Mesh Merge(IEnumerable<MeshGroup> sources)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        var uvs = new List<Vector2>();
        try
        {
            foreach (var (filter, renderer) in sources)
            {
                // The throw is logged below with the object's path and passed on, so the carrier
                // gets no mesh.
                var mesh = filter ?? throw new InvalidOperationException($"'{renderer.Name}' has no mesh.");
                parts.Add((mesh, renderer.Transform.LocalToWorld));
                renderer.Enabled = false;
                uvs.AddRange(PlaceInLightmap(mesh, renderer));
            }
        }
        catch (Exception exception)
        {
            EngineLog.Error("Batching error occured in: " + GameObject.GetFullPath());
            EngineLog.Exception(exception);
            throw;
        }

        return MeshCombiner.Combine(parts, lightmapUvs: [.. uvs]);
    }

    private readonly record struct MeshGroup(Mesh? Filter, MeshRenderer Renderer);
}
