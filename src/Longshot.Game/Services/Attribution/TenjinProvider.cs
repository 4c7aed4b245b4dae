/*
 * Runs the attribution service from ad start to the stored answer. Init subscribes to the ad
 * manager before the first scene; the first announcement leads to InitTenjin, which sets key,
 * store type and consent, connects, raises OnInitialized and may ask for the install's source.
 * Receive handles a non-empty answer: it reports the data, stores the result in the preferences
 * and raises OnAttributionInfoRecieved. The stored received mark stops further requests. Start,
 * Step and IsOnline come from TenjinSdkInitTracker through the static using.
 */
using static Orvik.TenjinAnalytics.TenjinSdkInitTracker;

namespace Orvik.TenjinAnalytics;

/// <summary>Starts the attribution service once ads have started, and asks it once per install where the install came from.</summary>
public static class TenjinProvider
{
    private const string ReceivedKey = "TenjinFirstOpenComplete";
    private const string OrganicKey = "OrganicUser";
    private const string NetworkField = "ad_network";
    private const string Organic = "organic";
    private const string InfoStage = "attributionInfo";
    private const float InfoLineHeight = 32f;

    private static TenjinCallbackObject? _behaviour;

    public static event Action<Dictionary<string, string>>? OnAttributionInfoRecieved;

    public static event Action? OnInitialized;

    /// <summary>
    /// Set only in the session in which the answer arrives; the lasting record is the preference
    /// under ReceivedKey.
    /// </summary>
    public static bool IsAttributionInfoRecieved { get; private set; }

    public static bool IsOrganicUser => Device.Preferences.GetInt(OrganicKey) == 1;

    /// <summary>
    /// Looks the asset up on each access and throws when it is missing. InitTenjin turns that into
    /// a reported failure, but SendEvent lets it reach the caller.
    /// </summary>
    public static TenjinSettings Settings => FindSettings() ?? throw new InvalidOperationException("The attribution settings are missing.");

    [StartHook(StartPhase.BeforeFirstScene)]
    public static void Init()
    {
        AdsManager.onCASManagerInitialized += OnCASManagerInitCallback;
        Log("waiting for the ad manager");
    }

    public static TenjinCallbackObject GetBehaviour()
    {
        // Creates the object on first use, and again whenever the held one no longer exists.
        if (!_behaviour.Exists())
        {
            _behaviour = new GameObject(nameof(TenjinCallbackObject)).AddComponent<TenjinCallbackObject>();
            _behaviour.GameObject.KeepAcrossScenes();
        }

        return _behaviour;
    }

    public static IAttribution TenjinConnect()
    {
        // Set on each call, so whoever gets the service from here has the platform's key in place;
        // any platform other than iOS takes the Android key.
        Device.Attribution.ApiKey = Device.Info.Platform == PlatformKind.Ios ? Settings.iOSKey : Settings.androidKey;
        return Device.Attribution;
    }

    public static void InitTenjin()
    {
        try
        {
            // Comes first because it sets the time from which the later steps are measured.
            Start();
            Log("starting");
            GetBehaviour();
            var service = TenjinConnect();
            Step("network_connection", IsOnline ? "connected" : "not_connected");
            service.StoreType = Settings.appStoreType;
            // Consent is applied inside this log call, so removing or moving the line also removes
            // or moves that step; it has to stay before Connect.
            Log($"online: {IsOnline}, tracking allowed: {service.ApplyConsent()}");
            service.Connect();
            Log($"revenue reported for: {ReportedNetworks()}");
            Step("init", "success");
            Log("started");
            OnInitialized?.Invoke();
            // Dropping the handlers makes each run once, even if InitTenjin is called again.
            OnInitialized = null;
            if (Settings.sendAttributionInfo)
            {
                SendAttributionInfo();
            }
        }
        catch (Exception exception)
        {
            EngineLog.Error($"Attribution did not start: {exception.Message}");
            Step("init", "fail", exception.Message);
        }
    }

    public static void SendAttributionInfo()
    {
        if (Device.Preferences.Has(ReceivedKey))
        {
            return;
        }

        var attempts = 0;
        try
        {
            Step(InfoStage, "start");
            Log("asking for the install's source");
            TenjinConnect().RequestInfo(OnAnswer);
        }
        catch (Exception exception)
        {
            Step(InfoStage, "fail", exception.Message);
            Log($"the request failed: {exception.Message}");
        }

        void OnAnswer(Dictionary<string, string>? data)
        {
            if (data is { Count: > 0 })
            {
                attempts = 0;
                Receive(data);
                return;
            }

            // A null or empty answer leaves the received mark unset. The counter is raised before
            // use, so the first one is reported as attempt_1.
            Log($"attempt {++attempts} brought nothing");
            Step(InfoStage, "attempt_fail", $"attempt_{attempts}");
        }
    }

    public static void SetOrganicUser(Dictionary<string, string> data)
    {
        if (data.TryGetValue(NetworkField, out var network))
        {
            // The comparison is case-sensitive; without the ad_network field the stored value
            // stays as it was.
            Device.Preferences.SetInt(OrganicKey, network == Organic ? 1 : 0);
        }
    }

    public static void SendOnlyAdNetwork(Dictionary<string, string> data)
    {
        if (data.TryGetValue(NetworkField, out var network))
        {
            AnalyticsManager.Log(network == Organic ? "OrganicUser" : "NotOrganicUser", NetworkField, network);
        }
    }

    public static void SendEvent(string name, int? value = null)
    {
        if (!Settings.childrenTargetAudience)
        {
            TenjinConnect().SendEvent(name, value?.ToString());
        }
    }

    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock)]
    internal static float AddInfoToHiddenMenu(RectTransform parent, float height)
    {
        var source = !Device.Preferences.Has(ReceivedKey) ? "not known yet" : IsOrganicUser ? Organic : "not organic";
        CanvasConstructor.AddText($"Attribution {TenjinSdkInitTracker.Version}: {source}", parent, InfoLineHeight, height);
        return height + InfoLineHeight;
    }

    private static TenjinSettings? FindSettings() => ResourceStore.Load<TenjinSettings>(TenjinSettings.ResourcePath);

    private static void OnCASManagerInitCallback(AdConfiguration config)
    {
        AdsManager.onCASManagerInitialized -= OnCASManagerInitCallback;
        // FindSettings is used instead of Settings because this runs outside InitTenjin's try: a
        // missing asset only skips the subscription here, and InitTenjin then reports it. The
        // handler has to be added before InitTenjin, which raises the event and clears it.
        if (FindSettings() is { isIrldEnabled: true })
        {
            OnInitialized += () => Utils.Guard(() => EnableRevenueData(config.Manager), "Attribution: internal error");
        }

        InitTenjin();
    }

    private static void EnableRevenueData(IAdManager manager)
    {
        manager.GetBanner(Device.Ads.InitialBannerSize == AdSize.NotChosen ? AdSize.Banner : Device.Ads.InitialBannerSize);
        Log("impression-level revenue data is enabled");
    }

    private static void Receive(Dictionary<string, string> data)
    {
        // It identifies the player, so it goes before anything is logged.
        data.Remove("advertising_id");
        Log($"received {string.Join(", ", data)}");
        SetOrganicUser(data);
        AnalyticsManager.Log("TenjinAttributionInfo", data.ToDictionary(pair => pair.Key, object? (pair) => pair.Value));
        Step(InfoStage, "received");
        SendOnlyAdNetwork(data);
        // Stored after the reports, so an exception in one of them leaves the install open to
        // another request; set before the event, so handlers see the finished state.
        Device.Preferences.SetInt(ReceivedKey, 1);
        IsAttributionInfoRecieved = true;
        OnAttributionInfoRecieved?.Invoke(data);
    }

    /// <summary>
    /// Names only the networks switched on in the settings; the result goes into a log line and
    /// configures nothing.
    /// </summary>
    private static string ReportedNetworks() =>
        Settings.networkRevenue.Where(network => network.Value).Select(network => network.Key).ToList() is { Count: > 0 } names
            ? string.Join(", ", names)
            : "no network";

    private static void Log(string message) => EngineLog.Info($"Attribution at {Time.RealTime:F2} s: {message}");
}

/// <summary>The lasting object that the service addresses its callbacks to.</summary>
public sealed class TenjinCallbackObject : Component;
