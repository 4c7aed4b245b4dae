namespace Longshot.Engine.Platform;

[Flags]
public enum ScreenOrientations
{
    None = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
    AnyPortrait = Portrait | PortraitUpsideDown,
    AnyLandscape = LandscapeLeft | LandscapeRight,
}

public interface IDisplay
{
    const int NeverSleep = -1;
    const int SystemSetting = -2;

    /// <summary>Idle seconds until the screen sleeps, or one of the two constants.</summary>
    int SleepTimeout { get; set; }

    ScreenOrientations Orientation { get; }

    /// <summary>The ways in which the screen may turn by itself.</summary>
    ScreenOrientations AllowedOrientations { get; }
}

/// <summary>A window stays upright, and has no say in when the monitor sleeps.</summary>
public sealed class LocalDisplay : IDisplay
{
    public int SleepTimeout { get; set; } = IDisplay.SystemSetting;

    public ScreenOrientations Orientation => ScreenOrientations.Portrait;

    public ScreenOrientations AllowedOrientations => ScreenOrientations.Portrait;
}

public static partial class Device
{
    public static IDisplay Display { get => field ??= new LocalDisplay(); set; }
}
