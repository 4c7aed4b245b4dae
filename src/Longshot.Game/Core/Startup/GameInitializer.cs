namespace Veltrane.Quarn;

/// <summary>The steps that make the game's lasting services. <see cref="GameContext"/> chains them in their order.</summary>
public sealed class GameInitializer : Component
{
    private const int TargetFrameRate = 90;

    internal string _windowsControllerPath = "Main/Windows";
    internal string _availableWindowsPath = "UI/Windows";

    public GameInitializer InitializeGlobal()
    {
        Time.TargetFrameRate = TargetFrameRate;
        Pointer.MultiTouchEnabled = false;
        GameSettings.Load();
        return this;
    }
}
