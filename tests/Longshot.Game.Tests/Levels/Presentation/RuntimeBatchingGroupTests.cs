/*
 * Checks how a batching group merges the renderers below its carrier into a single mesh. Each test
 * places sources under the shared carrier, adds the group, runs one frame and then reads the
 * carrier's mesh and the sources' enabled flags. The sources are made before the group, so they
 * are in place when it does its work.
 */
namespace Longshot.Tests.Levels.Presentation;

public sealed class RuntimeBatchingGroupTests : GameTest
{
    private static readonly Mesh Triangle = new()
    {
        Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
        Normals = [Vector3.Back, Vector3.Back, Vector3.Back],
        Colors = new uint[3],
        Indices = [0, 1, 2],
        LightmapUvs = [Vector2.One, Vector2.One, Vector2.One],
    };

    private readonly MeshRenderer _carrier = new GameObject("Group").AddComponent<MeshRenderer>();

    [IsolatedFact]
    public void SourcesBecomeOneSubMeshPerMaterialInTheCarriersSpace()
    {
        // With the carrier 100 units off the origin, corners left in world space would show an X
        // of 100 instead of the expected 0.
        _carrier.Transform.Position = new Vector3(100f, 0f, 0f);
        MeshRenderer[] sources = [Source(1f, Material.Unlit, lightmap: 3), Source(2f, Material.Lit, -1), Source(3f, Material.Unlit, 3)];
        _carrier.GameObject.AddComponent<RuntimeBatchingGroup>();
        Host.Step();

        var mesh = _carrier.Mesh!;
        Assert.Equal([Material.Unlit, Material.Lit], _carrier.Materials);
        // Each pair is a start and a count of indices: the two Unlit triangles fill 0 to 5, the
        // Lit one 6 to 8.
        Assert.Equal([(0, 6), (6, 3)], [mesh.SubMesh(0), mesh.SubMesh(1)]);
        var firstCorners = mesh.Indices.Chunk(3).Select(corners => mesh.Positions[corners[0]]);
        Assert.Equal([new(0f, 0f, 1f), new(0f, 0f, 3f), new(0f, 0f, 2f)], firstCorners);
        // A lightmapped corner becomes 1 * 0.5 + 0.25 = 0.75, while the source with index -1 ends
        // at 0.25, the offset alone.
        Assert.Equal([new(0.75f), new(0.75f), new(0.25f)], mesh.LightmapUvs!.Chunk(3).Select(uvs => uvs[0]));
        Assert.Equal((3, false), (_carrier.LightmapIndex, _carrier.CastShadows));
        Assert.DoesNotContain(sources, source => source.Enabled);
    }

    [IsolatedFact]
    public void ASourceWithoutAMeshIsReportedAndLeavesTheCarrierEmpty()
    {
        var handled = Source(1f, Material.Lit, 0);
        Source(2f, Material.Lit, 0).Mesh = null;
        _carrier.GameObject.AddComponent<RuntimeBatchingGroup>();
        Host.Step();

        Assert.Equal("Batching error occured in: Group", TakeErrors()[0]);
        // The intact source ends up switched off although no merged mesh takes its place.
        Assert.Equal((null, false), (_carrier.Mesh, handled.Enabled));
    }

    private MeshRenderer Source(float z, Material material, int lightmap)
    {
        var source = new GameObject("Prop", _carrier.Transform);
        source.Transform.LocalPosition = Vector3.Forward * z;
        return source.Add(new MeshRenderer
        {
            Mesh = Triangle,
            Material = material,
            LightmapIndex = lightmap,
            LightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0.25f),
        });
    }
}
