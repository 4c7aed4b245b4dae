namespace Game.Scripts.LevelLogic;

/// <summary>Plays a level's stages in order, from the first that is not finished.</summary>
public sealed class LevelStageRunner
{
    private readonly ICoroutineDispatcher _coroutinesDispatcher;
    private readonly List<StageLogic> _stagesLogic;
    private StageLogic _currentStageLogic;

    /// <exception cref="ArgumentOutOfRangeException">There is no stage.</exception>
    public LevelStageRunner(List<LevelStage> stages, ICoroutineDispatcher coroutinesDispatcher)
    {
        _coroutinesDispatcher = coroutinesDispatcher;
        _stagesLogic = stages.ConvertAll(stage => new StageLogic(stage, coroutinesDispatcher));
        _currentStageLogic = _stagesLogic[0];
    }

    public int CurrentStageIndex => _currentStageLogic.StageIndex;

    /// <summary>Sets the stage that was cut short back as it began; finished stages are left as they are.</summary>
    public void Rewind() => _currentStageLogic.Rewind();

    public IEnumerator RunStages()
    {
        foreach (var stage in _stagesLogic.SkipWhile(stage => stage.IsComplete))
        {
            _currentStageLogic = stage;
            yield return _coroutinesDispatcher.RunCoroutine(stage.Logic());
        }
    }
}
