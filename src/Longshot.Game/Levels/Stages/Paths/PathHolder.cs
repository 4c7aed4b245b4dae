namespace Game.Scripts.LevelLogic;

/// <summary>The player's combat points, one for each stage.</summary>
public sealed class PathHolder : Component
{
    [Wired] internal List<PlayerPathPoint> playerPathPoints = [];

    public int CountPathPoints => playerPathPoints.Count;

    /// <summary>An index out of range stands for the first or the last stage.</summary>
    public PlayerPathPoint? GetPathPoint(int index)
    {
        var stage = Math.Max(0, Math.Min(index, CountPathPoints - 1));
        foreach (var point in playerPathPoints)
        {
            if (point.Index == stage)
            {
                return point;
            }
        }

        return null;
    }
}
