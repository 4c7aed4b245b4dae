namespace Longshot.Engine.Navigation;

public enum NavPathStatus
{
    Complete,

    /// <summary>
    /// The end can't be reached on foot: the path gets as near as it can, and its last leg goes straight there regardless.
    /// </summary>
    Partial,

    /// <summary>The start is not on walkable ground.</summary>
    Invalid,
}

/// <param name="Corners">From the start to the end, both included; none in an invalid path.</param>
public sealed record NavPath(NavPathStatus Status, IReadOnlyList<Vector3> Corners)
{
    public float Length => Corners.Zip(Corners.Skip(1), Vector3.Distance).Sum();

    public static NavPath Find(Vector3 start, Vector3 end) => PathFinder.Find(start, end);

    /// <summary>Whether there is somewhere to stand at, or close to, a point.</summary>
    public static bool IsWalkable(Vector3 point) => NavGrid.Nearest(point) is not null;
}
