namespace Veltrane.Quarn;

/// <summary>Keeps the screen from dimming or locking.</summary>
public sealed class NotSleepGame : Component
{
    protected override void OnStart() => Device.Display.SleepTimeout = IDisplay.NeverSleep;
}
