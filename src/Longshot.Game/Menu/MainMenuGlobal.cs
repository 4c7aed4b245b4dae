namespace Veltrane.Quarn;

/// <summary>What a level hands over to the next visit of the main menu.</summary>
public static class MainMenuGlobal
{
    public const int MapScreen = 2;

    /// <summary>The screen that the main window opens on.</summary>
    public static int NextScreen { get; private set; } = MapScreen;

    /// <summary>True until the first menu entry of the run has started.</summary>
    public static bool IsFirstCycle { get; private set; } = true;

    /// <summary>A boss level was won or skipped.</summary>
    public static bool BossWasChanged { get; private set; }

    public static void SetNextScreen(int screen) => NextScreen = screen;

    public static void SetFirstCycleStatus(bool isFirstCycle) => IsFirstCycle = isFirstCycle;

    public static void SetBossWasChanged(bool wasChanged) => BossWasChanged = wasChanged;
}
