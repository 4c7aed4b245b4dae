/*
 * Show decides whether the boss card opens and starts Build as a coroutine on the runner. Build
 * fills the map, connects the operations section, shows the window on its starting screen and runs
 * the battle pass last. Dispose ends the battle pass and disconnects the operations section.
 */
namespace Veltrane.Quarn;

/// <summary>One visit of the menu: brings up its windows and runs the season for as long as the visit lasts.</summary>
public sealed class MainMenuWindowsController(Component runner) : IDisposable
{
    private const int OpenCardForNewBoss = 1;
    private const int OpenCardForEveryBoss = 2;

    private OperationsSection? _operations;
    private BattlePass? _battlePass;

    public void Show(int startScreen, bool isFirstCycle, bool bossWasChanged)
    {
        // With the setting at 2, the card also opens after exactly one completed level, without a
        // new boss, except on the run's first menu entry; a setting other than 1 or 2 keeps it
        // shut.
        var opensBossCard = Remotes.Value(IRemoteConfigProvider.OPEN_BOSS_DESC_TYPE).LongValue switch
        {
            OpenCardForNewBoss => bossWasChanged,
            OpenCardForEveryBoss => bossWasChanged || (Save.Progress.CompletedLevels == 1 && !isFirstCycle),
            _ => false,
        };
        runner.StartRoutine(Build(startScreen, isFirstCycle, opensBossCard));
    }

    public void UpdateViewBattlePass() => _battlePass?.UpdateViewProgress();

    public void Dispose()
    {
        _battlePass?.Dispose();
        // The main window is kept between visits, so a handler left here would start an operation
        // twice on the next visit.
        _operations?.OnOperationStarted -= StartOperation;
    }

    private static void StartOperation(ConfSpecialOperation operation)
    {
        LevelLaunch.Choose(operation.SpecialOperationLevel);
        SceneLoader.SwitchToScene(operation.SpecialOperationLevel.Scene);
    }

    private IEnumerator Build(int startScreen, bool isFirstCycle, bool opensBossCard)
    {
        var window = UI.GetOrCreate<MainWindow>();
        var map = window.GetScreen<MainWindowMapScreen>()!.Map;
        map.Init(animateLast: isFirstCycle);
        _operations = window.GetScreen<MainWindowOperationsScreen>()!.Operations;
        _operations.OnOperationStarted += StartOperation;
        window.SetActiveScreen(startScreen, force: true);
        window.Show();

        _battlePass = new BattlePass(window.GetScreen<MainWindowBattlePassScreen>()!.BattlePassSection, runner);
        _battlePass.Init();
        UI.Show<StockCountersWindow>().SyncCounters(skipAnimation: true);

        if (opensBossCard)
        {
            map.OpenBossDescription();
        }

        // Holds the battle pass back until the boss card, if one was opened, is closed.
        yield return Wait.While(map.BossDescriptionIsOpen);
        _battlePass.Run();
    }
}
