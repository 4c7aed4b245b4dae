namespace Longshot.Desktop.Rendering;

/// <summary>Static renderers merged into one mesh in world space, and cut into pieces small enough to be worth culling.</summary>
internal sealed class StaticBatch : IDisposable
{
    private const float CellMetres = 16f;

    /// <summary>Cells double in size until a piece has about this many triangles, so that coarse far hills are not cut to bits.</summary>
    private const int LeastTrianglesPerPiece = 48;

    private readonly GpuMesh _mesh;

    public StaticBatch(IReadOnlyList<MeshRenderer> renderers)
    {
        var parts = renderers.Select(renderer => (renderer.Mesh!, renderer.Transform.LocalToWorld));
        var merged = MeshCombiner.Combine([.. parts], asSubMeshes: true);
        var pieces = new List<DrawItem>();
        foreach (var (index, renderer) in renderers.Index())
        {
            for (var slot = 0; slot < renderer.Mesh!.SubMeshStarts.Length; slot++)
            {
                var (start, count) = renderer.Mesh.SubMesh(slot);
                Cut(merged, new DrawItem(renderer, slot, null, merged.SubMeshStarts[index] + start, count, renderer.Bounds), pieces);
            }
        }

        _mesh = new GpuMesh(merged);
        Pieces = pieces.Select(piece => piece with { Batch = _mesh }).ToLookup(piece => piece.Renderer);
    }

    public ILookup<MeshRenderer, DrawItem> Pieces { get; }

    public void Dispose() => _mesh.Dispose();

    /// <summary>Sorts the triangles of a span by the cell that they lie in, and adds a piece per cell.</summary>
    private static void Cut(Mesh mesh, DrawItem whole, List<DrawItem> pieces)
    {
        var (size, cell) = (whole.Bounds.Size, CellMetres);
        if (MathF.Max(size.X, size.Z) <= cell || whole.Count / 3 <= LeastTrianglesPerPiece * 2)
        {
            pieces.Add(whole);
            return;
        }

        while (size.X * size.Z / (cell * cell) * LeastTrianglesPerPiece > whole.Count / 3)
        {
            cell *= 2f;
        }

        var source = mesh.Indices.AsSpan(whole.Start, whole.Count).ToArray();
        var cells = Enumerable.Range(0, whole.Count / 3).GroupBy(triangle =>
        {
            var place = (mesh.Positions[source[triangle * 3]] - whole.Bounds.Min) / cell;
            return ((int)place.X << 16) + (int)place.Z;
        });
        var next = whole.Start;
        foreach (var triangles in cells)
        {
            var (start, first) = (next, mesh.Positions[source[triangles.First() * 3]]);
            var bounds = new Bounds(first, first);
            foreach (var triangle in triangles)
            {
                foreach (var vertex in source.AsSpan(triangle * 3, 3))
                {
                    mesh.Indices[next++] = vertex;
                    bounds = bounds.Including(mesh.Positions[vertex]);
                }
            }

            pieces.Add(whole with { Start = start, Count = next - start, Bounds = bounds });
        }
    }
}
