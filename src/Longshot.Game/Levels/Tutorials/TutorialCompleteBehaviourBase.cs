namespace Game.Scripts.LevelTutorials;

/// <summary>A way for a showcase to decide that it is over.</summary>
public abstract class TutorialCompleteBehaviourBase : Component
{
    public abstract event Action? OnCompleted;

    public abstract void Activate();

    public abstract void Deactivate();
}
