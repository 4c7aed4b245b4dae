namespace Orvik;

public static class SplashMovie
{
    /// <summary>Also the first read of the settings, which the gated hooks rely on.</summary>
    [StartHook(StartPhase.BeforeFirstScene)]
    public static void Play()
    {
        if (OrvikSettings.settings.splash_video_path is { Length: > 0 } path)
        {
            Device.Video.PlayFullScreen(path, Color.White);
        }
    }
}
