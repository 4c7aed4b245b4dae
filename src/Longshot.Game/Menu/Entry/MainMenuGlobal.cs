namespace Veltrane.Quarn;

/// <summary>What a level hands over to the next visit of the menu.</summary>
public static class MainMenuGlobal
{
    /// <summary>The screen that the menu opens on. It stays until a level asks for another.</summary>
    public static int NextScreen { get; private set; } = MainWindow.MapScreen;

    /// <summary>True until the run's first menu entry has started.</summary>
    public static bool IsFirstCycle { get; private set; } = true;

    /// <summary>A boss level was won or skipped since the last menu entry.</summary>
    public static bool BossWasChanged { get; private set; }

    public static void SetNextScreen(int screen) => NextScreen = screen;

    public static void SetFirstCycleStatus(bool isFirstCycle) => IsFirstCycle = isFirstCycle;

    public static void SetBossWasChanged(bool wasChanged) => BossWasChanged = wasChanged;
}
