namespace Game.Scripts.LevelTutorials;

/// <summary>A showcase that ends with a click on its hint card.</summary>
public abstract class HintShowcase<TWindow> : Showcase where TWindow : HintCardWindow
{
    /// <summary>Lets the player take in the scene before the view leaves.</summary>
    protected const float LeadInSeconds = 0.75f;

    private TWindow? _tutorialWindow;
    private bool _tutorialIsStarted;

    /// <summary>Does nothing before the view has arrived, or a second time.</summary>
    public void CompleteTutorial()
    {
        if (_tutorialIsStarted)
        {
            CloseHint();
            StopAllRoutines();
            StartRoutine(Stop());
        }
    }

    protected sealed override void OnDisable()
    {
        base.OnDisable();
        CloseHint();
    }

    protected void ShowHint()
    {
        _tutorialWindow = UI.Show<TWindow>();
        _tutorialWindow.OnClick += CompleteTutorial;
    }

    protected void AcceptCompletion()
    {
        _tutorialIsStarted = true;

        // After a restart the card was still closing when it was asked for, and without it the showcase would never end.
        if (!UI.IsShowed<TWindow>())
        {
            UI.Show<TWindow>();
        }
    }

    protected virtual IEnumerator Stop() => HandViewBack(ViewSeconds);

    private void CloseHint()
    {
        _tutorialIsStarted = false;
        if (_tutorialWindow.Exists())
        {
            _tutorialWindow.OnClick -= CompleteTutorial;
            _tutorialWindow.Hide(immediate: true);
        }
    }
}
