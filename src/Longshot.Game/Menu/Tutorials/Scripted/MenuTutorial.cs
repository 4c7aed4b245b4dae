namespace Game.Tutorial;

/// <summary>A scripted tutorial of one screen, which the save remembers by name.</summary>
public sealed class MenuTutorial(string name, int screenIndex, ConcreteTutorial tutorial)
{
    public int ScreenIndex => screenIndex;

    public bool IsCompleted { get; private set; }

    /// <summary>Ends without counting as completed if the tutorial window goes first.</summary>
    public IEnumerator Logic()
    {
        var window = UI.GetOrCreate<TutorialWindow>();
        using var dispatcher = CoroutineTool.CreateCoroutineDispatcher(window.GameObject);
        dispatcher.RunCoroutine(Run());
        yield return Wait.While(() => window.Exists() && !IsCompleted);
        if (IsCompleted)
        {
            Save.Tutorial.AddCompleted(name);
        }
    }

    private IEnumerator Run()
    {
        yield return tutorial.RunTutorial();
        IsCompleted = true;
    }
}
