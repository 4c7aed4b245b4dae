namespace Orvik;

/// <summary>Waits, behind a panel that says why, until loading over the network is allowed.</summary>
/// <param name="IsStillWaitReachable">Ends the wait by answering false.</param>
/// <param name="isDisplayDialog">Keeps the panel away by answering false.</param>
public sealed class WaitAllowInternet(Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null) : IEnumerator
{
    private Reachability? currentReachability;

    // Kept after the user has closed it, so that it does not come back until the network changes.
    private WarningPanel? panel;

    public static bool isUseWiFiOnly { get; set; }

    public object? Current => null;

    private static bool InRussian => LocalizationManager.GetLanguage() == Languages.Language.Russian;

    public static string LangTextWaitNetworcConnection() => InRussian ? "Ожидание сетевого подключения" : "Waiting for network connection";

    public static void WarningMessageCancel() => isUseWiFiOnly = false;

    public bool MoveNext()
    {
        var reachability = Device.Reachability;
        var isAllowed = reachability == Reachability.ViaLocalNetwork || (reachability == Reachability.ViaCarrier && !isUseWiFiOnly);
        var goesOn = !isAllowed && IsStillWaitReachable?.Invoke() != false;
        if (goesOn && reachability == currentReachability && isDisplayDialog?.Invoke() != false)
        {
            panel ??= reachability == Reachability.ViaCarrier
                ? AskAboutWiFi()
                : WarningPanel.Show(LangTextWaitNetworcConnection(), layer_above_fade: true).SetEndlessProgress(with_rotation: true);
        }
        else
        {
            panel?.HideMessage();
            (panel, currentReachability) = (null, reachability);
        }

        return goesOn;
    }

    public void Reset()
    {
    }

    private static WarningPanel AskAboutWiFi()
    {
        var question = WarningPanel
            .Show(InRussian ? "Рекомендуется использовать только сеть WiFi" : "Recommended to use WiFi only", layer_above_fade: true)
            .SetToggle(InRussian ? "Использовать WiFi сеть" : "Using WiFi only", def_value: true);
        return question.OnAccept(() => isUseWiFiOnly = question.TryGetToggleValue(out var ticked) && ticked).OnCancel(WarningMessageCancel);
    }
}
