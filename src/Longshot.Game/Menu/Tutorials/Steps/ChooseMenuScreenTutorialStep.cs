/*
 * Completes when the main window reports the wanted screen, or at once if that screen is already
 * active.
 */
namespace Game.Tutorial;

/// <summary>Waits until the player goes to one screen of the menu.</summary>
public sealed class ChooseMenuScreenTutorialStep : FingerPointerTutorialBaseStep
{
    internal int _indexOfScreen;
    [Wired] internal MainWindow _mainWindow = null!;

    protected override void OnStartState()
    {
        if (_mainWindow.GetActiveScreen() == _indexOfScreen)
        {
            // The runner calls EndState inside this call, so a finger or subscription added after
            // it would outlast the step.
            ComplitedState();
            return;
        }

        ShowFinger();
        _mainWindow.OnScreenChange += OnScreenChange;
    }

    protected override void OnEndState() => _mainWindow.OnScreenChange -= OnScreenChange;

    private void OnScreenChange(int index)
    {
        if (index == _indexOfScreen)
        {
            ComplitedState();
        }
    }
}
