namespace Game.Scripts.LevelTutorials;

/// <summary>A guided moment that hides the HUD, holds the player and shows the level through a camera of its own.</summary>
public abstract class Showcase : Component, IEventActionListener
{
    /// <summary>The time that the view is given to travel, either way.</summary>
    protected const float ViewSeconds = 2f;

    private const int LivePriority = 100;

    [Wired] internal PlayerUnit playerUnit = null!;
    [Wired] internal VirtualCamera showcaseCamera = null!;

    protected static void HideHud()
    {
        UI.Hide<PlayerWindow>();
        UI.Hide<AimWindow>();
        UI.Hide<GoalsWindow>();
    }

    protected override void OnDisable() => EventBus.UnsubscribeAllActions(this);

    protected IEnumerator TakeView(float seconds)
    {
        HideHud();
        TagService.Ensure<LockBrainTag>(playerUnit.GameObject);
        showcaseCamera.Priority = LivePriority;
        yield return Wait.Seconds(seconds);
    }

    protected IEnumerator HandViewBack(float seconds)
    {
        showcaseCamera.Priority = 0;
        yield return Wait.Seconds(seconds);

        // A level lost meanwhile has its own window up, and a revive brings the HUD back.
        if (!GameContext.Instance.Level.IsEnded)
        {
            UI.Show<PlayerWindow>();
            UI.Show<AimWindow>();
            UI.Show<GoalsWindow>();
        }

        TagService.Del<LockBrainTag>(playerUnit.GameObject);
    }
}
