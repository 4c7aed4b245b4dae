namespace Game.Tutorial;

/// <summary>Brings up the tutorial window shortly after the main window.</summary>
public sealed class MenuTutorialRunner : Component
{
    private const float DelaySeconds = 1f;

    protected override void OnStart() => StartRoutine(ShowAfterMenu());

    private static IEnumerator ShowAfterMenu()
    {
        yield return Wait.Until(UI.IsShowed<MainWindow>);
        yield return null;
        yield return Wait.Seconds(DelaySeconds);
        UI.Show<TutorialWindow>();
    }
}
