/*
 * Locks the listed enemies as soon as it is enabled, and takes the view when the stage with its
 * index is activated. Once the view has had its time to travel, the behaviours are armed, and the
 * first to complete leads through CompleteTutorial to ZoomOut, which frees the enemies and
 * activates the objects.
 */
namespace Game.Scripts.LevelTutorials;

/// <summary>Shows something up close when a stage begins, and holds some enemies and objects back until the view has returned.</summary>
public sealed class CameraZoomTutorial : Showcase
{
    internal int _stageIndex = 1;

    /// <summary>The first of these to complete ends the view.</summary>
    internal List<TutorialCompleteBehaviourBase> _behaviours = [];
    /// <summary>
    /// Seconds given to the view each way, so the default of 2 makes 4 in all, besides the time
    /// spent looking.
    /// </summary>
    internal float _zoomingDelay = ViewSeconds;
    internal List<StagedObject> _objectsToActivate = [];
    internal List<EnemyUnit> _enemyToActivateByTag = [];

    public event Action? OnZoomIn;

    public event Action? OnZoomOut;

    public void CompleteTutorial()
    {
        // Released before the view goes back, so that no other behaviour can start a second
        // ZoomOut.
        ReleaseBehaviours();
        StartRoutine(ZoomOut());
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe<LevelStageActivatedEvent>(this, OnStageActivated);
        _enemyToActivateByTag.ForEach(enemy => TagService.Ensure<LockBrainTag>(enemy.GameObject));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseBehaviours();
    }

    private void OnStageActivated(LevelStageActivatedEvent stage)
    {
        if (stage.StageIndex == _stageIndex)
        {
            StartRoutine(ZoomIn());
        }
    }

    private IEnumerator ZoomIn()
    {
        yield return TakeView(_zoomingDelay);
        foreach (var behaviour in _behaviours)
        {
            // Subscribed before Activate, so that a behaviour which completes at once is still
            // heard.
            behaviour.OnCompleted += CompleteTutorial;
            behaviour.Activate();
        }

        OnZoomIn?.Invoke();
    }

    private IEnumerator ZoomOut()
    {
        yield return HandViewBack(_zoomingDelay);
        _enemyToActivateByTag.ForEach(enemy => TagService.Del<LockBrainTag>(enemy.GameObject));
        _objectsToActivate.ForEach(staged => staged.Activate());
        OnZoomOut?.Invoke();
    }

    private void ReleaseBehaviours()
    {
        foreach (var behaviour in _behaviours)
        {
            // Removing a handler that was never added does nothing, so this may run before ZoomIn
            // has armed anything.
            behaviour.OnCompleted -= CompleteTutorial;
            behaviour.Deactivate();
        }
    }
}
