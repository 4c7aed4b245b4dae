namespace Game.Scripts.LevelLogic;

/// <summary>Waits until all of a stage's goals are met. Their trackers stay on across a revive.</summary>
public sealed class StageGoalsTracker(List<LevelStageGoal> goals)
{
    private bool _isActivated;

    public IEnumerator TrackToCompleteGoals()
    {
        if (!_isActivated)
        {
            goals.ForEach(goal => goal.ActivateTracker());
            _isActivated = true;
        }

        while (!goals.TrueForAll(static goal => goal.IsComplete))
        {
            yield return null;
        }

        goals.ForEach(goal => goal.DeactivateTracker());
    }
}
