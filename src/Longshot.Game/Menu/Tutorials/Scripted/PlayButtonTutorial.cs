/*
 * Runs only after a first completed level and while the save does not list PLAY_BUTTON as
 * completed.
 */
namespace Game.Tutorial;

public sealed class PlayButtonTutorial : ConcreteTutorial
{
    protected override bool ConditionToRun() => Save.Progress.CompletedLevels >= 1 && !Save.Tutorial.IsCompleted("PLAY_BUTTON");

    protected override IEnumerator TutorialLogic()
    {
        yield return null;
    }
}
