/*
 * Builds the common message boxes from Show and the chained setters. Texts are Russian or English,
 * and only the waiting text knows more languages. The language is read when a box is made, so an
 * open one keeps its words if the language changes.
 */
namespace Orvik;

public partial class WarningPanel
{
    public const string NoConnectionSprite = "Nointernet";

    private static bool InRussian => LocalizationManager.GetLanguage() == Languages.Language.Russian;

    private static string PleaseWait => LocalizationManager.GetLanguage() switch
    {
        Languages.Language.Arabic => "ارجوك انتظر",
        Languages.Language.Chinese => "请耐心等待",
        Languages.Language.French => "S'il vous plaît, attendez",
        Languages.Language.German => "Warten Sie mal",
        Languages.Language.Italian => "Attendere prego",
        Languages.Language.Polish => "Proszę czekać",
        Languages.Language.Portuguese => "Por favor aguarde",
        Languages.Language.Russian => "Пожалуйста, подождите",
        Languages.Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };

    public static WarningPanel ShowUpdateApplication()
    {
        // Being above the fade, the notice does not join the ordered views.
        var notice = Show(InRussian ? "Пожалуйста, обновите игру!" : "Please update!", layer_above_fade: true)
            .SetTitle(InRussian ? "Вышло важное обновление!" : "Update is available!");
        // On Android accepting opens the market page and leaves the notice up, so it is still
        // there when the player returns. Elsewhere the button has no action of its own and only
        // closes the panel.
        return Device.Info.Platform == PlatformKind.Android
            ? notice.OnAccept(() => Device.Links.Open(ConstSettings.GetApplicationMarketURL()), close_on_accept: false)
            : notice.OnAccept(null);
    }

    /// <summary>When a panel is current already, that one is returned unchanged.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade = false, bool isOrderedView = true) => agent ?? Show(
        InRussian ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже." : "Oh, something broken. Please try again later.",
        layer_above_fade,
        isOrderedView);

    /// <summary>
    /// The null action means that a tap on the background only closes the panel. The caller gets no
    /// word of it, so whatever is being waited for goes on.
    /// </summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade = false, bool externalLink = true) =>
        Show(PleaseWait, layer_above_fade, externalLink).SetEndlessProgress(with_rotation: true).OnFadeClick(null);

    /// <summary>Only the picture: the caller adds a message and buttons.</summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade = false, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetImage(ResourceStore.Load<Sprite>(NoConnectionSprite), isBlinking: true);
}
