namespace Game.Scripts.LevelLogic;

/// <summary>The camera's route while the player walks to one stage.</summary>
public sealed class LevelPathTrack : Component
{
    [Wired] internal Spline path = null!;
    internal int stageIndex;
    internal float duration;

    public int StageIndex => stageIndex;

    public Spline Path => path;

    /// <summary>In seconds, when the camera is driven by time rather than by the walk.</summary>
    public float Duration => duration;
}
