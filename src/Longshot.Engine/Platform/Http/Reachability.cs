namespace Longshot.Engine.Platform;

public enum Reachability
{
    NotReachable = 0,
    ViaCarrier = 1,
    ViaLocalNetwork = 2,
}

public static partial class Device
{
    /// <summary>Every service is local, so a desktop counts as connected unless it is told otherwise.</summary>
    public static Reachability Reachability { get; set; } = Reachability.ViaLocalNetwork;
}
