/*
 * Finds a walking route between two points as a short list of corners. Find snaps both ends to
 * floors, tries a straight walk, and otherwise runs Search, follows the Previous links back
 * through Trail and lets Pull drop needless corners. The queue, the obstacle list, the search
 * number and the marks on floors are shared state, so searches must run one at a time. Obstacles
 * must be collected before a walk or search, since IsBlocked reads that list.
 */
namespace Longshot.Engine.Navigation;

/// <summary>A* over the <see cref="NavGrid"/>, pulled straight into a few corners.</summary>
internal static class PathFinder
{
    // Bounds the time lost on an end that can't be reached: about 3,500 square metres.
    private const int MostFloorsSearched = 30_000;

    // Overrating the distance left trades a slightly longer way, which pulling mostly undoes, for far fewer columns measured.
    private const float Greed = 1.4f;
    private const float EdgeCostFactor = 2f;
    /// <summary>
    /// Finite, so an obstacle is crossed when no cheaper way is found: a level 0.35 metre step out
    /// of a blocked floor costs 4.2.
    /// </summary>
    private const float ObstacleCostFactor = 12f;

    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];
    private static readonly PriorityQueue<Floor, float> Open = new();
    private static readonly List<NavObstacle> Obstacles = [];
    private static int _search;

    public static NavPath Find(Vector3 start, Vector3 end)
    {
        if (NavGrid.Nearest(start) is not { } first)
        {
            return new NavPath(NavPathStatus.Invalid, []);
        }

        NavObstacle.CollectAwayFrom(start, end, Obstacles);
        var goal = NavGrid.Nearest(end);
        end.Y = NavGrid.GroundAt(end) ?? goal?.Position.Y ?? end.Y;
        if (goal is not null && IsStraightWalk(first, goal, allowEdges: false))
        {
            return new NavPath(NavPathStatus.Complete, [start, end]);
        }

        // Without a goal no floor matches, so the search runs until it is exhausted or capped and
        // yields the nearest floor, making the path partial.
        var last = Search(first, goal, end);
        List<Vector3> corners = [start, .. Pull(Trail(last))];
        if (last != goal)
        {
            corners.Add(last.Position);
        }

        corners.Add(end);
        return new NavPath(last == goal ? NavPathStatus.Complete : NavPathStatus.Partial, corners);
    }

    /// <returns>The goal, or else the floor that came nearest to the end.</returns>
    private static Floor Search(Floor first, Floor? goal, Vector3 end)
    {
        // A search that returned early leaves entries behind.
        Open.Clear();
        (first.Search, first.Cost, first.Previous, first.IsSettled) = (++_search, 0f, null, false);
        Open.Enqueue(first, 0f);
        var nearest = first;
        for (var searched = 0; searched < MostFloorsSearched && Open.TryDequeue(out var floor, out _);)
        {
            if (floor == goal)
            {
                return floor;
            }

            // A floor is queued again when a cheaper way to it turns up, rather than having its
            // priority lowered; later copies are found settled and don't count towards the cap.
            if (!floor.IsSettled)
            {
                searched++;
                nearest = Vector3.DistanceSquared(floor.Position, end) < Vector3.DistanceSquared(nearest.Position, end) ? floor : nearest;
                Settle(floor, end);
            }
        }

        return nearest;
    }

    private static void Settle(Floor floor, Vector3 end)
    {
        floor.IsSettled = true;
        var factor = IsBlocked(floor) ? ObstacleCostFactor : NavGrid.IsEdge(floor) ? EdgeCostFactor : 1f;
        foreach (var (x, z) in Steps)
        {
            if (NavGrid.Step(floor, x, z) is not { } next)
            {
                continue;
            }

            var cost = floor.Cost + Vector3.Distance(floor.Position, next.Position) * factor;
            // A stale number means first sight in this search, so any cost is taken. A settled
            // floor isn't reopened, so it is expanded at most once a search.
            if (next.Search != _search || (!next.IsSettled && cost < next.Cost))
            {
                (next.Search, next.Cost, next.Previous, next.IsSettled) = (_search, cost, floor, false);
                Open.Enqueue(next, cost + Greed * Vector3.Distance(next.Position, end));
            }
        }
    }

    private static List<Floor> Trail(Floor last)
    {
        List<Floor> trail = [];
        for (var floor = last; floor is not null; floor = floor.Previous)
        {
            trail.Add(floor);
        }

        trail.Reverse();
        return trail;
    }

    /// <returns>The corners between the trail's two ends.</returns>
    private static List<Vector3> Pull(List<Floor> trail)
    {
        List<Vector3> corners = [];
        var (anchor, narrow) = (0, false);
        // Neighbouring floors need no check, so testing starts two along. When 0 to 4 fails, floor
        // 3 becomes the corner and the next test is 3 to 5.
        for (var i = 2; i < trail.Count; i++)
        {
            // A short cut may brush an edge only where the trail had to.
            narrow |= NavGrid.IsEdge(trail[i - 1]);
            if (!IsStraightWalk(trail[anchor], trail[i], narrow))
            {
                (anchor, narrow) = (i - 1, false);
                corners.Add(trail[anchor].Position);
            }
        }

        return corners;
    }

    private static bool IsStraightWalk(Floor from, Floor to, bool allowEdges)
    {
        var (across, along) = (to.X - from.X, to.Z - from.Z);
        // The longer axis sets the count, so a step moves at most one cell each way: 5 across and
        // 2 along gives z offsets 0, 1, 1, 2, 2. Within one column the count is 0, nothing is
        // divided, and only the same floor passes.
        var count = Math.Max(Math.Abs(across), Math.Abs(along));
        var floor = from;
        for (var i = 1; i <= count; i++)
        {
            var x = from.X + Maths.RoundToInt((float)across * i / count);
            var z = from.Z + Maths.RoundToInt((float)along * i / count);
            floor = NavGrid.Step(floor, x - floor.X, z - floor.Z);
            if (floor is null || IsBlocked(floor) || (!allowEdges && i < count && NavGrid.IsEdge(floor)))
            {
                return false;
            }
        }

        // The walk may have ended on another storey of the right column.
        return floor == to;
    }

    private static bool IsBlocked(Floor floor)
    {
        foreach (var obstacle in Obstacles)
        {
            if (obstacle.Blocks(floor.Position))
            {
                return true;
            }
        }

        return false;
    }
}
