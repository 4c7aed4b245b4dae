/*
 * Turns a terrain's height field into coloured faces, one cell per call, with water going to a
 * mesh of its own. The constructor first sorts the paints into the cells that their bounding boxes
 * touch, so that a cell looks only at its own. Ground, water and clipped paint of a triangle all
 * take their shade from one number.
 */
namespace Longshot.Content.Scenes;

/// <summary>Draws a terrain cell by cell: ground, the paint on it cut to its very facets, and water.</summary>
internal sealed class TerrainPainter
{
    private const float LiftPerLayer = 0.009f;
    private const float FacetVariation = 0.028f;
    private const float ShoreHeight = 0.45f;
    private const float DeepWater = 1.6f;

    private readonly Terrain _terrain;
    private readonly List<GroundPaint>?[] _paintsByCell;

    /// <summary>
    /// The sorting happens once, here, so paint added to the terrain later is not drawn. Each
    /// cell's list keeps the order of painting.
    /// </summary>
    public TerrainPainter(Terrain terrain)
    {
        _terrain = terrain;
        _paintsByCell = new List<GroundPaint>?[terrain.Cells * terrain.Cells];
        foreach (var paint in terrain.Paints)
        {
            var bounds = Bounds.Of(paint.Outline);
            for (var column = terrain.CellOf(bounds.Min.X); column <= terrain.CellOf(bounds.Max.X); column++)
            {
                for (var row = terrain.CellOf(bounds.Min.Z); row <= terrain.CellOf(bounds.Max.Z); row++)
                {
                    (_paintsByCell[row * terrain.Cells + column] ??= []).Add(paint);
                }
            }
        }
    }

    /// <summary>The builder's own variation should be off: paint shares the shade of the facet under it, which hides its seams.</summary>
    public void Draw(MeshBuilder mesh, MeshBuilder water, int column, int row)
    {
        for (var half = 0; half < 2; half++)
        {
            var facet = _terrain.Triangle(column, row, half);
            var shade = 1f + FacetVariation * Noise.Hash(column, row, half);
            var bounds = Bounds.Of(facet);
            // A facet that crosses the water level is drawn both as water and as ground; one
            // wholly below it gets neither ground nor paint.
            if (bounds.Min.Y < _terrain.WaterLevel)
            {
                DrawWater(water, facet, shade);
            }

            if (bounds.Max.Y > _terrain.WaterLevel)
            {
                mesh.Face(GroundColor(facet, bounds.Min.Y).Shaded(shade), facet);
                foreach (var paint in _paintsByCell[row * _terrain.Cells + column] ?? [])
                {
                    var lift = Vector3.Up * (LiftPerLayer * (paint.Layer + 1));
                    mesh.Face(paint.Color.Shaded(shade), [.. Clip(facet, paint.Outline).Select(corner => corner + lift)]);
                }
            }
        }
    }

    private Color GroundColor(Vector3[] facet, float lowest)
    {
        var (style, middle) = (_terrain.Style, Polygons.Middle(facet));
        if (Vector3.Angle(Vector3.Up, Polygons.DoubledArea(facet)) > style.SteepDegrees)
        {
            return style.Steep;
        }

        // The weight strays from 0.45 by up to 0.75: a broad wave of 17 with a finer one of 6 on
        // it.
        return lowest < _terrain.WaterLevel && middle.Y < _terrain.WaterLevel + ShoreHeight
            ? style.Shore
            : Color.Lerp(style.Light, style.Dark, 0.45f + 0.5f * Noise.At(middle, 17f, 1) + 0.25f * Noise.At(middle, 6f, 2));
    }

    private void DrawWater(MeshBuilder mesh, Vector3[] bed, float shade)
    {
        var depth = _terrain.WaterLevel - Polygons.Middle(bed).Y;
        var color = Color.Lerp(_terrain.Style.Shallows, _terrain.Style.Deeps, depth / DeepWater).Shaded(shade * shade);
        // ConvertAll fills a new array. The bed must keep its heights, since Draw still makes the
        // ground face from it.
        mesh.Face(color, Array.ConvertAll(bed, corner => corner with { Y = _terrain.WaterLevel }));
    }

    /// <summary>
    /// Cuts the facet along one outline edge after another. The result is empty if the outline
    /// misses the facet.
    /// </summary>
    private static List<Vector3> Clip(Vector3[] facet, Vector3[] outline)
    {
        List<Vector3> kept = [.. facet];
        for (var i = 0; i < outline.Length && kept.Count > 0; i++)
        {
            // As the outline runs clockwise, this points into it. It has no vertical part, so the
            // cut is upright and new corners stay in the facet's plane.
            var inwards = Vector3.Cross(Vector3.Up, outline[(i + 1) % outline.Length] - outline[i]);
            var next = new List<Vector3>(kept.Count + 1);
            for (var j = 0; j < kept.Count; j++)
            {
                var (from, to) = (kept[j], kept[(j + 1) % kept.Count]);
                var (start, end) = (Vector3.Dot(from - outline[i], inwards), Vector3.Dot(to - outline[i], inwards));
                if (start >= 0f)
                {
                    next.Add(from);
                }

                if (start >= 0f != end >= 0f)
                {
                    // Distances of 3 and -1 give 3 / 4, so the cut lies three quarters along. The
                    // signs differ here, which keeps the divisor from being zero.
                    next.Add(Vector3.Lerp(from, to, start / (start - end)));
                }
            }

            kept = next;
        }

        return kept;
    }
}
