/*
 * Yields the derived routine only if its condition holds when RunTutorial is first advanced;
 * otherwise the routine ends at once.
 */
namespace Game.Tutorial;

/// <summary>A tutorial written as one routine.</summary>
public abstract class ConcreteTutorial
{
    public IEnumerator RunTutorial()
    {
        if (ConditionToRun())
        {
            yield return TutorialLogic();
        }
    }

    protected abstract bool ConditionToRun();

    protected abstract IEnumerator TutorialLogic();
}
