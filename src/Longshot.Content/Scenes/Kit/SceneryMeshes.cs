/*
 * Turns a layout into one land mesh and one water mesh per chunk. Terrain cells and drawings are
 * grouped under the same kind of key, and each key's group is then built in parallel. A drawing is
 * filed by its position alone, so it stays whole even where it crosses a chunk's edge.
 */
namespace Longshot.Content.Scenes;

/// <summary>A piece of a location in world space; either mesh may be empty.</summary>
public sealed record SceneryChunk(Mesh Land, Mesh Water, Prominence Prominence);

/// <summary>Merges a layout's terrain and drawings into chunks that cull well: squares nearby, and sectors of the backdrop.</summary>
internal static class SceneryMeshes
{
    private const float ChunkSize = 30f;
    private const float SectorDegrees = 20f;

    public static SceneryChunk[] Build(Layout layout)
    {
        var terrain = layout.Terrain;
        var painter = new TerrainPainter(terrain);
        var cells = (from column in Enumerable.Range(0, terrain.Cells)
                     from row in Enumerable.Range(0, terrain.Cells)
                     where terrain.Corner(column, row).Flat.Length() < terrain.Radius + terrain.CellSize
                     select (Column: column, Row: row)).ToLookup(cell => KeyOf(terrain.Corner(cell.Column, cell.Row), Prominence.Normal));
        var drawings = layout.Drawings.ToLookup(drawing => KeyOf(drawing.Position, drawing.Prominence));
        // The union covers chunks that have only terrain or only drawings; a lookup returns an
        // empty group for a missing key.
        var keys = cells.Select(group => group.Key).Union(drawings.Select(group => group.Key)).ToArray();
        var chunks = new SceneryChunk[keys.Length];
        // Each task has its own builders and writes only its own slot, so no lock is needed. The
        // painter and the drawing callbacks run on several threads and must not change state they
        // share.
        Parallel.For(0, keys.Length, index =>
        {
            var mesh = new MeshBuilder(index);
            foreach (var drawing in drawings[keys[index]])
            {
                // Set anew for each drawing, since a callback may clear it, as Deck does.
                mesh.GroundShade = drawing.Prominence == Prominence.Normal ? new GroundShade(drawing.Position.Y, 1.4f, 0.2f) : null;
                using var frame = mesh.At(drawing.Position, drawing.Yaw);
                drawing.Draw(mesh);
            }

            (mesh.GroundShade, mesh.Variation) = (null, 0f);
            var water = new MeshBuilder { Variation = 0f };
            foreach (var (column, row) in cells[keys[index]])
            {
                painter.Draw(mesh, water, column, row);
            }

            chunks[index] = new SceneryChunk(mesh.Build(), water.Build(), keys[index].Prominence);
        });
        return chunks;
    }

    /// <summary>
    /// Floor keeps the squares on either side of zero apart, where a cast would merge them: x = -5
    /// gives -1 and x = 5 gives 0. In the backdrop a point at 45 degrees falls in sector 2.
    /// </summary>
    private static (Prominence Prominence, int X, int Z) KeyOf(Vector3 point, Prominence prominence) => prominence == Prominence.Backdrop
        ? (prominence, (int)MathF.Floor(MathF.Atan2(point.X, point.Z) * Maths.RadToDeg / SectorDegrees), 0)
        : (prominence, (int)MathF.Floor(point.X / ChunkSize), (int)MathF.Floor(point.Z / ChunkSize));
}
