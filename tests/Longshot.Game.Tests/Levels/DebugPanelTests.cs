/*
 * Presses the buttons of the developer's panel by their labels and checks the effect on the
 * running game. One test stays in a level and goes from healing to skipping it to the end; the
 * other starts from the menu and covers progress, tasks, the choice of a level and the deletion of
 * the save. Commands that load a level are followed by AwaitStart before anything is read.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Levels;

public sealed class DebugPanelTests : GameTest
{
    private readonly Developer _developer;

    public DebugPanelTests()
    {
        // Developer mode is switched on before the Developer is created and before a level or menu
        // starts.
        Device.IsDeveloperMode = true;
        _developer = new Developer(Host);
    }

    /// <summary>
    /// Looked up at each use, since a restart replaces the level root and its player.
    /// </summary>
    private static PlayerUnit Player => ServiceLocator.Global.GetTyped<LevelRoot>().PlayerUnit;

    [IsolatedFact]
    public void TheLevelButtonsHealKillRestartHideAndSkip()
    {
        LevelLauncher.Start(Host, "forest/01");
        Player.Health.Current = Player.Health.Max / 2f;
        _developer.Command("Heal player");
        Assert.True(Player.Health.IsFull);

        var panel = SceneManager.FindFirst<DebugPanelCanvas>()!.GetComponent<CanvasGroup>()!;
        _developer.Command("Hide interface");
        Assert.Equal((0f, 0f), (panel.Alpha, UI.GetWindow<PlayerWindow>()!.GetComponent<CanvasGroup>()!.Alpha));
        // The same command brings the interface back, so it must still work while the panel itself
        // is invisible.
        _developer.Command("Hide interface");
        Assert.Equal(1f, panel.Alpha);

        Host.RunUntil(() => TagService.Exists<IsActiveTag>(Player.GameObject));
        _developer.Command("Kill player");
        Assert.True(Host.RunUntil(() => UI.IsShowed<LoseWindow>()));
        _developer.Command("Restart level");
        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.True(Player.IsAlive);

        // Each press gets 2 s to take effect. The loop ends when the level is left, and the limit
        // of 12 keeps a skip that does nothing from looping forever.
        for (var presses = 0; presses < 12 && Navigator.IsInLevel; presses++)
        {
            _developer.Command("Skip stage");
            Host.Run(2f);
        }

        Assert.True(Host.RunUntil(() => Save.Progress.CompletedLevels == 1));
    }

    [IsolatedFact]
    public void TheProgressButtonsAndTheLevelListWork()
    {
        LevelLauncher.StartMenu(Host, completed: 1);
        var experience = Save.BattlePass.CurrentExp();
        _developer.Command("Season points");
        Assert.Equal(experience + 2, Save.BattlePass.CurrentExp());

        var listener = new TaskListener();
        EventBus.Subscribe<TaskProgressEvent>(listener, progress => listener.Heard.Add(progress));
        _developer.Command("Advance tasks");
        // The listener collects into a set, so equal events count once and 14 different ones are
        // needed.
        Assert.Equal(14, listener.Heard.Count);

        _developer.Command("Level: 7 ");
        Assert.True(LevelLauncher.AwaitStart(Host));
        // Jumping to level 7 sets the save to six completed levels, and the special operation
        // below must leave that number alone.
        Assert.Equal((6, 7), (Save.Progress.CompletedLevels, GameContext.Instance.CurrentConfLevel.levelNumber));

        _developer.Command("Special Operation: ");
        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.IsType<ConfSpecialOperationLevel>(GameContext.Instance.CurrentConfLevel);
        Assert.Equal(6, Save.Progress.CompletedLevels);

        Device.Preferences.SetInt("kept", 1);
        _developer.Command("Delete progress");
        Assert.Equal(0, Device.Preferences.GetInt("kept"));
        // Saving must be refused after the deletion, or the state still in memory would be written
        // back.
        Assert.False(GameContext.Instance.SaveGameState());
    }

    private sealed class TaskListener : IEventActionListener
    {
        public HashSet<TaskProgressEvent> Heard { get; } = [];
    }
}
