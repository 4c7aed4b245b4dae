namespace Game.Scripts.Gameplay.Objects;

/// <summary>A junction at which a vehicle may leave the spline it is on, and the transition splines that start there.</summary>
public sealed record SplinePathConnectorsData(SplineNode? NodeToPath, List<Spline> SplinesToPath);

/// <summary>The player's path in one stage, and the ways onto it.</summary>
/// <param name="MainNode">Where transition splines join the path.</param>
public sealed record SplinePathData(int Stage, Spline? SplinePath, SplineNode? MainNode, List<SplinePathConnectorsData> ConnectorsData);

public sealed class SplinePathesData : Component
{
    internal List<SplinePathData> splinePathes = [];

    public IReadOnlyList<SplinePathData> SplinePathes => splinePathes;
}
