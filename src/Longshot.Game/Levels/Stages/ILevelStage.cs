/*
 * Pairs a stage's coroutine with the flag that it is finished.
 */
namespace Game.Scripts.LevelLogic;

public interface ILevelStage
{
    bool IsComplete { get; }

    IEnumerator Logic();
}
