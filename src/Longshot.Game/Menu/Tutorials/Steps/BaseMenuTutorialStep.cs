namespace Game.Tutorial;

/// <summary>Points at something, waits for the player to do it and says so. Its runner then ends it.</summary>
public abstract class BaseMenuTutorialStep : Component
{
    public event Action? OnCompliteState;

    /// <summary>May complete the step before it returns.</summary>
    public abstract void StartState();

    public abstract void EndState();

    protected static TutorialWindow Fingers => UI.GetOrCreate<TutorialWindow>();

    protected void ComplitedState() => OnCompliteState?.Invoke();
}
