namespace Longshot.Engine.Platform;

/// <summary>A clock that the player can't set.</summary>
public interface INetworkTime
{
    /// <summary>Faults when the time can't be had.</summary>
    Task<DateTime> GetUtcAsync();
}

public static partial class Device
{
    public static INetworkTime NetworkTime { get => field ??= new WebServerTime(); set; }
}
