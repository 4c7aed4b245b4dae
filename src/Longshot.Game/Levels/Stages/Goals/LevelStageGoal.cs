namespace Game.Scripts.LevelLogic;

/// <summary>A condition for a stage's end, polled every frame.</summary>
public abstract class LevelStageGoal : Component
{
    public virtual bool IsComplete => ConditionToComplete();

    public virtual void ActivateTracker()
    {
    }

    public virtual void DeactivateTracker()
    {
    }

    protected abstract bool ConditionToComplete();
}
