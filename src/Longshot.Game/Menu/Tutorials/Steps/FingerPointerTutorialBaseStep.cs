/*
 * Fixes the order for derived steps: the tutorial window is shown before OnStartState, and the
 * finger is removed after OnEndState. A derived step decides for itself when to call ShowFinger.
 */
namespace Game.Tutorial;

/// <summary>A step with one place for its finger.</summary>
public abstract class FingerPointerTutorialBaseStep : BaseMenuTutorialStep
{
    [Wired] internal Transform _fingerTransform = null!;
    internal EnumSide _fingerDirection;

    public sealed override void StartState()
    {
        UI.Show<TutorialWindow>();
        OnStartState();
    }

    public sealed override void EndState()
    {
        OnEndState();
        HideFinger();
    }

    protected abstract void OnStartState();

    protected abstract void OnEndState();

    /// <summary>
    /// Calling it again while the finger is in place changes nothing.
    /// </summary>
    protected void ShowFinger() => Fingers.SetTargetWithParent(_fingerTransform, _fingerDirection);

    protected void HideFinger() => Fingers.ClearTarget(_fingerTransform);
}
