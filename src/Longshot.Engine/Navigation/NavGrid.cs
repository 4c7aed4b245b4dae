/*
 * Measures from colliders, on demand, where a walker can stand, and answers which floor is near a
 * point or one step away. Nearest and Step read floors through Column, which creates the tile and
 * calls Measure when a column is first wanted. A surface change clears all tiles; a collider
 * change drops those it may touch. Floors are shared objects compared by reference, so a
 * remeasured column yields floors unequal to the old ones. Measuring uses static scratch lists, so
 * one call must end before another starts.
 */
namespace Longshot.Engine.Navigation;

/// <summary>One place to stand in a column of the grid, with the marks that a search leaves on it.</summary>
internal sealed class Floor(int x, int z, float y)
{
    public int X => x;

    public int Z => z;

    public Vector3 Position => new(x * NavGrid.CellSize, y, z * NavGrid.CellSize);

    /// <summary>
    /// Number of the search that last wrote the marks; under any other number, Cost, IsSettled and
    /// Previous are leftovers. This spares clearing the grid between searches. A new floor holds 0,
    /// which no search uses, as numbering starts at 1.
    /// </summary>
    public int Search { get; set; }

    public float Cost { get; set; }

    public bool IsSettled { get; set; }

    public Floor? Previous { get; set; }
}

/// <summary>
/// Where people can stand: columns of floors, one above another. A column is measured from the colliders when a search first reaches
/// it and forgotten with its tile when they change, so a large location costs nothing up front.
/// </summary>
internal static class NavGrid
{
    public const float CellSize = 0.35f;
    public const float WalkerRadius = 0.25f;
    public const float StepHeight = 0.5f;

    private const float WalkerHeight = 1.75f;
    private const float SteepestNormalY = 0.64f;
    private const float FloorThickness = 0.05f;
    private const float WorldHalfHeight = 2000f;
    private const float SnapHeight = 2f;
    private const int SnapCells = 3;
    private const int TileShift = 4;
    private const int TileSide = 1 << TileShift;

    private static readonly List<NavSurface> Surfaces = [];
    /// <summary>
    /// A null slot is a column not yet measured, an empty array one measured without finding a
    /// floor.
    /// </summary>
    private static readonly Dictionary<(int X, int Z), Floor[]?[]> Tiles = [];
    private static readonly List<Collider> Nearby = [];
    private static readonly List<Floor> Measured = [];
    private static int _mask;

    static NavGrid() => ColliderIndex.Changed += OnColliderChanged;

    public static void Add(NavSurface surface)
    {
        Surfaces.Add(surface);
        Reset();
    }

    public static void Remove(NavSurface surface)
    {
        Surfaces.Remove(surface);
        Reset();
    }

    public static int CellOf(float coordinate) => Maths.RoundToInt(coordinate / CellSize);

    /// <summary>The nearest floor within about a metre to the side and two up or down.</summary>
    public static Floor? Nearest(Vector3 point)
    {
        ColliderIndex.CatchUp();
        var (best, least) = ((Floor?)null, float.PositiveInfinity);
        // The point lies within half a cell of its own column, so this ring is at least (ring -
        // 0.5) cells away: ring 2 is skipped once a floor within 0.525 metres is known.
        for (var ring = 0; ring <= SnapCells && least > (ring - 0.5f) * CellSize; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                // Outer rows visit every z, inner ones just both ends, so no column repeats. Ring
                // 0 counts as outer, which avoids an endless loop with a step of zero.
                var side = Math.Abs(x) == ring ? 1 : 2 * ring;
                for (var z = -ring; z <= ring; z += side)
                {
                    foreach (var floor in Column(CellOf(point.X) + x, CellOf(point.Z) + z))
                    {
                        var offset = floor.Position - point;
                        if (MathF.Abs(offset.Y) <= SnapHeight && offset.Length() < least)
                        {
                            (best, least) = (floor, offset.Length());
                        }
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The floor that one step leads to. A diagonal step may not cut a corner.</summary>
    public static Floor? Step(Floor from, int x, int z)
    {
        if (x != 0 && z != 0)
        {
            return Step(from, x, 0) is { } side && Step(from, 0, z) is not null ? Step(side, 0, z) : null;
        }

        foreach (var floor in Column(from.X + x, from.Z + z))
        {
            // Measure leaves floors at least WalkerHeight apart, so no more than one can be within
            // StepHeight and the first match is the only one.
            if (MathF.Abs(floor.Position.Y - from.Position.Y) <= StepHeight)
            {
                return floor;
            }
        }

        return null;
    }

    /// <summary>Beside a wall or a drop.</summary>
    public static bool IsEdge(Floor floor) =>
        Step(floor, 1, 0) is null || Step(floor, -1, 0) is null || Step(floor, 0, 1) is null || Step(floor, 0, -1) is null;

    /// <summary>The exact height of the ground at most a step above, or two below, a point.</summary>
    public static float? GroundAt(Vector3 point) =>
        PhysicsWorld.Raycast(new Ray(point + Vector3.Up * StepHeight, Vector3.Down), out var hit, 3f * StepHeight, _mask, IsScenery)
            ? hit.Point.Y
            : null;

    private static bool IsScenery(Collider collider) => collider.AttachedBody is null && collider.GetComponentInParent<NavAgent>() is null;

    private static void Reset()
    {
        Tiles.Clear();
        _mask = Surfaces.Aggregate(0, (mask, surface) => mask | surface.LayerMask);
    }

    private static void OnColliderChanged(Collider collider, Bounds region)
    {
        if (Tiles.Count == 0 || !Layers.Contains(_mask, collider.GameObject.Layer) || !IsScenery(collider))
        {
            return;
        }

        // Measure looks WalkerRadius, 0.25, beyond a column's axis, so a collider also affects
        // columns just outside its bounds; growing by a cell, 0.35, covers them.
        region = region.Expanded(new Vector3(CellSize));
        foreach (var (x, z) in Tiles.Keys)
        {
            if (x >= CellOf(region.Min.X) >> TileShift && x <= CellOf(region.Max.X) >> TileShift
                && z >= CellOf(region.Min.Z) >> TileShift && z <= CellOf(region.Max.Z) >> TileShift)
            {
                Tiles.Remove((x, z));
            }
        }
    }

    private static Floor[] Column(int x, int z)
    {
        if (!Tiles.TryGetValue((x >> TileShift, z >> TileShift), out var tile))
        {
            Tiles[(x >> TileShift, z >> TileShift)] = tile = new Floor[TileSide * TileSide][];
        }

        // Shift and mask agree below zero too: cell -1 falls in tile -1, slot 15, and cell -17 in
        // tile -2, slot 15.
        return tile[(x & (TileSide - 1)) * TileSide + (z & (TileSide - 1))] ??= Measure(x, z);
    }

    private static Floor[] Measure(int x, int z)
    {
        var axis = new Vector3(x, 0f, z) * CellSize;
        ColliderIndex.Find(Nearby, new Bounds(axis, axis).Expanded(new Vector3(WalkerRadius, WorldHalfHeight, WalkerRadius)), _mask);
        Nearby.RemoveAll(static collider => !IsScenery(collider));
        Measured.Clear();
        foreach (var collider in Nearby)
        {
            var from = axis with { Y = collider.Bounds.Max.Y + 1f };
            while (collider.Raycast(new Ray(from, Vector3.Down), float.PositiveInfinity, out var hit))
            {
                if (hit.Normal.Y >= SteepestNormalY && HasRoom(hit.Point))
                {
                    Measured.Add(new Floor(x, z, hit.Point.Y));
                }

                // Resuming just under the hit finds lower faces of the same collider, such as a
                // floor beneath a roof in one mesh. The loop ends when nothing is left below.
                from.Y = hit.Point.Y - FloorThickness;
            }
        }

        // Of two floors less than a step apart, the lower is buried.
        Measured.Sort(static (a, b) => b.Position.Y.CompareTo(a.Position.Y));
        // Going from the lowest up keeps the indices still to visit valid after a removal. The gap
        // tested is WalkerHeight: floors at 3.0 and 2.0 are 1.0 apart, under 1.75, so 2.0 goes.
        for (var i = Measured.Count - 1; i > 0; i--)
        {
            if (Measured[i - 1].Position.Y - Measured[i].Position.Y < WalkerHeight)
            {
                Measured.RemoveAt(i);
            }
        }

        return [.. Measured];
    }

    private static bool HasRoom(Vector3 feet)
    {
        // The body leaves out the lowest StepHeight, so a kerb that can be stepped over doesn't
        // block: centre 1.125, half-length 0.375 and radius 0.25 span 0.5 to 1.75 above the feet.
        var half = Vector3.Up * ((WalkerHeight - StepHeight) / 2f - WalkerRadius);
        var body = new Convex(feet + Vector3.Up * ((WalkerHeight + StepHeight) / 2f), Quaternion.Identity, half, WalkerRadius);
        var bounds = body.Bounds;
        foreach (var collider in Nearby)
        {
            if (collider.Bounds.Overlaps(bounds) && collider.Overlaps(body))
            {
                return false;
            }
        }

        return true;
    }
}
