namespace Longshot.Engine.Platform;

public interface IVideoPlayer
{
    /// <summary>Plays a file without controls, cropped to fill the screen, and returns when it has ended.</summary>
    void PlayFullScreen(string path, Color background);
}

/// <summary>There is no video decoder, so a video ends as soon as it is asked for.</summary>
public sealed class LocalVideoPlayer : IVideoPlayer
{
    public void PlayFullScreen(string path, Color background) => EngineLog.Info($"The video '{path}' is skipped: this device plays none.");
}

public static partial class Device
{
    public static IVideoPlayer Video { get => field ??= new LocalVideoPlayer(); set; }
}
