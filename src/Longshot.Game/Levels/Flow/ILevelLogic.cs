namespace Game.Scripts.LevelLogic;

/// <summary>The course of one running level.</summary>
public interface ILevelLogic
{
    int CurrentStageIndex { get; }

    /// <summary>Called once to begin, and once more for every revive.</summary>
    void Start();

    void Deactivate();
}
