namespace Veltrane.Quarn;

/// <summary>Adds battle-pass experience, in the main menu only.</summary>
public sealed class DebugCollectBattlePassMoneys : DebugCommand
{
    private const int Experience = 2;

    protected override void Execute()
    {
        if (SceneManager.FindFirst<EntryPointMainMenu>() is { } menu)
        {
            Save.BattlePass.AddExp(Experience);
            menu.UpdateMainMenu();
        }
    }
}

/// <summary>Advances every kind of task by one.</summary>
public sealed class DebugCollectBattlePassTasks : DebugCommand
{
    private static readonly string[] Tasks =
    [
        TaskEvents.Accuracy, TaskEvents.Explosion, TaskEvents.Headshot, TaskEvents.PiercingShot, TaskEvents.BossKill,
        TaskEvents.CameraDestroy, TaskEvents.DroneDestroy, TaskEvents.EnemyKill, TaskEvents.LevelComplete, TaskEvents.MissionComplete,
        TaskEvents.MoneyEarn, TaskEvents.MoneySpend, TaskEvents.TaskComplete, TaskEvents.WeaponUpgrade,
    ];

    protected override void Execute() => Array.ForEach(Tasks, task => EventBus.Fire(new TaskProgressEvent(task, 1)));
}

/// <summary>Wipes the preferences and the saved game. Nothing more is saved in this run.</summary>
public sealed class DebugDeleteProgress : DebugCommand
{
    protected override void Execute()
    {
        Device.Preferences.DeleteAll();
        EngineLog.Info("Player prefs are cleared.");
        EngineLog.Guard(static () =>
        {
            GameContext.Instance.ResetProgress(preserve_identity: false);
            EngineLog.Info("Saves was reset.");
        });
    }
}
