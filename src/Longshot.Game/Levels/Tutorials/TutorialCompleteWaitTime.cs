/*
 * Completes a showcase after a fixed time, counted from Activate; Deactivate cancels the count.
 */
namespace Game.Scripts.LevelTutorials;

public sealed class TutorialCompleteWaitTime : TutorialCompleteBehaviourBase
{
    /// <summary>Seconds of game time.</summary>
    internal float _duration = 2f;

    public override event Action? OnCompleted;

    public override void Activate() => StartRoutine(CountDown());

    public override void Deactivate() => StopAllRoutines();

    private IEnumerator CountDown()
    {
        yield return Wait.Seconds(_duration);
        // Comes last, as a listener may answer by calling Deactivate, which stops this routine.
        OnCompleted?.Invoke();
    }
}
