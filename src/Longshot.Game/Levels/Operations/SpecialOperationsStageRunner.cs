namespace Game.Scripts.LevelLogic;

public sealed class SpecialOperationsStageRunner
{
    /// <summary>The number of stages finished.</summary>
    public int CurrentStageIndex { get; private set; }

    /// <remarks>Begins at the first stage with waves to fight, so that a revive goes on where the mission stopped.</remarks>
    public IEnumerator RunStages(List<ILevelStage> stages, ICoroutineDispatcher dispatcher)
    {
        foreach (var stage in stages.SkipWhile(stage => stage.IsComplete))
        {
            yield return dispatcher.RunCoroutine(stage.Logic());
            CurrentStageIndex++;
        }
    }
}
