namespace Orvik.TenjinAnalytics;

public sealed class TenjinSettings : Asset
{
    public const string ResourcePath = "TenjinSettings";

    public string androidKey = "";
    public string iOSKey = "";
    public int appStoreType;
    public bool sendAttributionInfo;

    /// <summary>When set, no events are passed to the service.</summary>
    public bool childrenTargetAudience;

    /// <summary>Whether revenue is reported for each impression.</summary>
    public bool isIrldEnabled;

    /// <summary>Per ad network, whether its revenue is reported. The service is told of no network by the game itself.</summary>
    public Dictionary<string, bool> networkRevenue = [];
}
