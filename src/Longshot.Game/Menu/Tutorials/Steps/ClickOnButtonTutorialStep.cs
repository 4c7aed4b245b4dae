/*
 * Completes on a tap of _button, while the finger sits on _fingerTransform, which is wired
 * separately.
 */
namespace Game.Tutorial;

/// <summary>Waits for a tap on one button.</summary>
public sealed class ClickOnButtonTutorialStep : FingerPointerTutorialBaseStep
{
    [Wired] internal Button _button = null!;

    protected override void OnStartState()
    {
        _button.Clicked += ComplitedState;
        ShowFinger();
    }

    protected override void OnEndState() => _button.Clicked -= ComplitedState;
}
