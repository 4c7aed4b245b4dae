/*
 * Sends each stage of the attribution start as one analytics event, with its status, the network
 * state and the time since Start. Start has to run before the other steps to give them a reference
 * time; a Step that comes earlier logs a warning, is still sent, and carries 0 as the time since
 * the start.
 */
namespace Orvik.TenjinAnalytics;

/// <summary>Reports how far the attribution start has come.</summary>
internal static class TenjinSdkInitTracker
{
    public const string Version = "1.1.11(1.15.14)";

    private const int LongestText = 100;

    /// <summary>
    /// Taken once per run, so all steps of one session share it.
    /// </summary>
    private static readonly string SessionId = $"{Device.Clock.UtcNow.Ticks}";
    private static double? startTime;

    public static bool IsOnline => Device.Reachability != Reachability.NotReachable;

    public static void Start()
    {
        startTime = Time.RealTime;
        Step("init", "start");
    }

    public static void Step(string stage, string status, string message = "Ok")
    {
        if (startTime is null)
        {
            EngineLog.Warn($"Attribution: the stage {stage} came before the start.");
        }

        Device.Analytics.LogEvent(
            "Tenjin_sdk_init",
            Text("sdk_version", Version),
            Text("stage_name", stage),
            Text("stage_status", status),
            new("since_init_time", Time.RealTime - startTime ?? 0d),
            new("since_startup_time", Time.RealTime),
            Text("platform", "Android"),
            Text("network_status", IsOnline ? "online" : "offline"),
            Text("session_id", SessionId),
            Text("message", message));
    }

    /// <summary>
    /// Cuts long text: a message of 130 characters keeps its first 100.
    /// </summary>
    private static AnalyticsParameter Text(string name, string value) => new(name, value[..Math.Min(value.Length, LongestText)]);
}
