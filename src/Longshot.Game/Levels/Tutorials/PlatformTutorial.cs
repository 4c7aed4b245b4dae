/*
 * Shows its hint card as soon as the chosen stage is activated, and then moves the view to the
 * platform.
 */
namespace Game.Scripts.LevelTutorials;

/// <summary>Points out a platform that can be shot down, when its stage begins.</summary>
public sealed class PlatformTutorial : HintShowcase<PlatformTutorialWindow>
{
    internal int stageToActivate;

    protected override void OnEnable() => EventBus.Subscribe<LevelStageActivatedEvent>(this, OnStageActivated);

    private void OnStageActivated(LevelStageActivatedEvent stage)
    {
        if (stage.StageIndex == stageToActivate)
        {
            ShowHint();
            StartRoutine(Present());
        }
    }

    private IEnumerator Present()
    {
        yield return Wait.Seconds(LeadInSeconds);
        yield return TakeView(ViewSeconds);
        // Clicks on the card count only from here, 0.75 + 2 = 2.75 seconds after the stage began.
        AcceptCompletion();
    }
}
