/*
 * Waits for whichever stage is activated first, takes the view to the boss and shows a card that a
 * click or the timer closes.
 */
namespace Game.Scripts.LevelTutorials;

/// <summary>Presents the boss when the first stage begins. Its card closes by itself.</summary>
public sealed class BossTutorial : HintShowcase<BossTutorialWindow>
{
    private const float HudSettleSeconds = 0.5f;
    private const float CardSeconds = 5f;

    protected override void OnStart() => EventBus.Subscribe<LevelStageActivatedEvent>(this, OnStageActivated);

    private void OnStageActivated(LevelStageActivatedEvent stage)
    {
        // Unsubscribes at once, so later stages don't present the boss again.
        EventBus.UnsubscribeAllActions(this);
        StartRoutine(Present());
    }

    private IEnumerator Present()
    {
        HideHud();
        yield return Wait.Seconds(HudSettleSeconds);
        yield return TakeView(ViewSeconds);
        ShowHint();
        AcceptCompletion();
        yield return Wait.Seconds(CardSeconds);
        // A click before this stops the routine, so the showcase isn't completed twice.
        CompleteTutorial();
    }
}
