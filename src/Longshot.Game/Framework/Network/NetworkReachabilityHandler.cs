namespace Orvik;

public static class NetworkReachabilityHandler
{
    /// <summary>The user's choice to load over Wi-Fi only. It lasts for the run.</summary>
    public static bool isUseWiFiOnly
    {
        get => WaitAllowInternet.isUseWiFiOnly;
        set => WaitAllowInternet.isUseWiFiOnly = value;
    }

    public static string LangTextWaitNetworcConnection() => WaitAllowInternet.LangTextWaitNetworcConnection();

    /// <inheritdoc cref="WaitAllowInternet"/>
    public static IEnumerator WaitAllowLoading(Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null) =>
        new WaitAllowInternet(IsStillWaitReachable, isDisplayDialog);
}
