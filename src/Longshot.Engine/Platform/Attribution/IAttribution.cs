namespace Longshot.Engine.Platform;

/// <summary>Tells where an install came from.</summary>
public interface IAttribution
{
    string ApiKey { set; }

    int StoreType { set; }

    /// <returns>Whether tracking is allowed.</returns>
    bool ApplyConsent();

    void Connect();

    /// <summary>Answers on a later frame, with nothing when the source is not known yet.</summary>
    void RequestInfo(Action<Dictionary<string, string>?> received);

    void SendEvent(string name, string? value = null);
}

/// <summary>Writes to the analytics journal. Every install is organic.</summary>
public sealed class LocalAttribution : IAttribution
{
    public string ApiKey { get; set; } = "";

    public int StoreType { get; set; }

    public bool ApplyConsent() => Device.Ads.Consent == AdConsent.Accepted;

    public void Connect() => SendEvent("connect");

    public void RequestInfo(Action<Dictionary<string, string>?> received) =>
        MainThread.Post(() => received(new() { ["ad_network"] = "organic" }));

    public void SendEvent(string name, string? value = null) =>
        (Device.Analytics as AnalyticsJournal)?.Write("attribution", name, value is null ? [] : [new("value", value)]);
}

public static partial class Device
{
    public static IAttribution Attribution { get => field ??= new LocalAttribution(); set; }
}
