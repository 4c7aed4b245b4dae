namespace Game.Tutorial;

/// <summary>Shows a player who has won one level round the map. Meanwhile only what it points at can be pressed.</summary>
public sealed class MapWindowTutorial : MenuTutorialSequence
{
    public const string CompletedStepsKey = "ComplitedStepCountTutorial";

    [Wired] internal Button _playButton = null!;

    public static event Action? OnStartTutorial;

    public static event Action? OnEndTutorial;

    protected override string PreferenceKey => CompletedStepsKey;

    protected override void OnStart()
    {
        if (Save.Progress.CompletedLevels == 1 && HasStepsLeft)
        {
            OnStartTutorial?.Invoke();
            _playButton.Interactable = false;
            StartNextStep();
        }
    }

    protected override void OnFinished()
    {
        OnEndTutorial?.Invoke();
        _playButton.Interactable = true;
    }
}
