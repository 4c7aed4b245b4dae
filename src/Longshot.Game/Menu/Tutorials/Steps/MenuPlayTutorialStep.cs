/*
 * Blocks the info button at once, then after 0.2 seconds points at the play button, whose tap
 * completes the step. EndState gives the info button back.
 */
namespace Game.Tutorial;

/// <summary>Leaves the player only the play button, and waits for it.</summary>
public sealed class MenuPlayTutorialStep : BaseMenuTutorialStep
{
    private const float DelaySeconds = 0.2f;

    [Wired] internal Button _playButton = null!;
    [Wired] internal MapInfoButton _infoButton = null!;

    public override void StartState()
    {
        _infoButton.InfoButton.Interactable = false;
        Tween.DelayedCall(DelaySeconds, PointAtPlay, target: this);
    }

    public override void EndState()
    {
        _infoButton.InfoButton.Interactable = true;
        Fingers.ClearTarget(_playButton.Transform);
        _playButton.Clicked -= ComplitedState;
    }

    private void PointAtPlay()
    {
        UI.Show<TutorialWindow>().SetTarget(_playButton.Transform, EnumSide.UP);
        // MapWindowTutorial switches its play button off before the first step, and a disabled
        // button could not be tapped.
        _playButton.Interactable = true;
        _playButton.Clicked += ComplitedState;
    }
}
