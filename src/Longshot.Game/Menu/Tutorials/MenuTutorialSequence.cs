namespace Game.Tutorial;

/// <summary>Runs steps one after another, and keeps in the preferences how many are done, so that it can resume.</summary>
public abstract class MenuTutorialSequence : Component
{
    internal BaseMenuTutorialStep[] _tutorialStates = [];

    private BaseMenuTutorialStep? _currentStep;

    protected bool HasStepsLeft => StepsDone < _tutorialStates.Length;

    protected abstract string PreferenceKey { get; }

    private int StepsDone => Device.Preferences.GetInt(PreferenceKey);

    protected void StartNextStep()
    {
        _currentStep = _tutorialStates[StepsDone];
        _currentStep.OnCompliteState += OnStepCompleted;
        _currentStep.StartState();
    }

    /// <summary>The step does not count as done.</summary>
    protected void EndCurrentStep()
    {
        _currentStep?.OnCompliteState -= OnStepCompleted;
        _currentStep?.EndState();
        _currentStep = null;
    }

    protected virtual void OnFinished()
    {
    }

    private void OnStepCompleted()
    {
        EndCurrentStep();
        Device.Preferences.SetInt(PreferenceKey, StepsDone + 1);
        if (HasStepsLeft)
        {
            StartNextStep();
        }
        else
        {
            OnFinished();
        }
    }
}
