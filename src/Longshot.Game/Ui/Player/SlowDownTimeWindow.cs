namespace Veltrane.Quarn;

/// <summary>Tints the screen while time is slowed.</summary>
public sealed class SlowDownTimeWindow : Window;
