/*
 * Builds the settings, consent and rating dialogs and the currency counters, and registers each
 * under its window's type. The builders fill the windows' fields as they compose the tree. The
 * policy links tie two of them together: the settings offer the privacy button only if there is a
 * link, and the consent window receives the same list.
 */
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The settings, the consent notice, the rating and the currency counters.</summary>
internal sealed class SettingsWindows : IContentPack
{
    private const float ChooserWidth = 372f;
    private const int Stars = 5;
    private const float CounterHeight = 84f;

    /// <summary>The policy pages that the maker has an address for.</summary>
    private static List<GDPRWindow.TextLink> PolicyLinks => new List<GDPRWindow.TextLink>
    {
        new(Device.Settings["termsAddress"], "Terms of Use"),
        new(Device.Settings["privacyPolicyAddress"], "Privacy Policy"),
    }.FindAll(link => link.Link != "");

    public void Register()
    {
        AddWindow<SettingsWindow>(Settings, animated: true);
        AddWindow<GDPRWindow>(Consent, animated: true);
        AddWindow<RateUsWindow>(Rating, animated: true);
        // The money counter goes into _soulsCounter, whatever that name suggests. The token
        // counter starts hidden.
        AddWindow<StockCountersWindow>(window => Group(
            Row(Counter("stocks/money", 300f).Into(out window._soulsCounter),
                Counter("stocks/upgrade_token", 228f).Into(out window._tokenCounter).Hidden())
                .At(Anchor.UpperLeft, Theme.Margin, Theme.Margin),
            Group().Named("Loots")));
    }

    private static Image Settings(SettingsWindow window)
    {
        // Kept in a local because ChangeLanguage, which sits on the chooser, also needs its
        // caption.
        var language = Chooser().Wide(ChooserWidth);
        // Only the quality options are translated; the names of the languages are shown as they
        // are given.
        var quality = Chooser().Wide(ChooserWidth).Tap(dropdown => dropdown.TranslatesOptions = true);
        // If both policy addresses are empty, the list is empty too: null takes the button's place
        // and _gdprButton is not assigned.
        return Dimmer(Dialog(
            Title("Settings_Title").Touchable().Having(new HiddenInformation()),
            SoundAndVibration(out window._soundBox, out window._vibrationBox).With(
                SettingRow("globe", "Settings_Language", language.Having(new ChangeLanguage { activeItemText = language.Caption })),
                SettingRow("quality", "Settings_Quality", quality.Having(new ChangeQuality()))),
            PolicyLinks.Count > 0 ? SecondaryButton("Settings_Privacy", "info").Into(out window._gdprButton) : null,
            CloseButton().Into(out window._closeButton)));
    }

    private static Image Consent(GDPRWindow window)
    {
        // The window gets the links as data. The body below has no term, and is touchable so that
        // presses on its text are received.
        window._links = PolicyLinks;
        return Dimmer(Dialog(
            Title("Settings_Privacy"),
            Widget<TextWithLinks>(links => Body().Touchable().Into(out links._text)).Into(out window._text),
            PrimaryButton("Consent_Accept", "check").Into(out window._acceptButton),
            CloseButton().Into(out window._closeButton)));
    }

    /// <summary>
    /// The three pages lie in one dialog and none is hidden here, so which one shows is left to the
    /// window. The close button stands outside the pages and serves them all.
    /// </summary>
    private static Image Rating(RateUsWindow window) => Dimmer(Dialog(
        Page("Rate_Title", "Rate_Question",
            Widget<RateUsStars>(row => Row(row._stars = [.. Enumerable.Range(0, Stars).Select(_ => Star())])).Into(out window._stars),
            PrimaryButton("Rate_Send", "star").Into(out window._rateButton)).Into(out window._ratingSection),
        Page("Rate_FeedbackTitle", "Rate_FeedbackQuestion",
            TextField("Rate_FeedbackHint", InputContent.Lines).Tall(288f).Into(out window._feedbackField),
            PrimaryButton("Rate_FeedbackSend", "mail").Into(out window._feedbackSendButton)).Into(out window._feedbackSection),
        Page("Rate_Thanks", "Rate_ThanksInfo",
            Icon("heart", 168f).Tinted(Theme.Danger),
            PrimaryButton("Continue").Into(out window._endCloseButton)).Into(out window._closingSection),
        CloseButton().Into(out window._topCloseButton)));

    private static VerticalLayout Page(string title, string text, Component content, Button button) =>
        Column(Title(title), Body(text), content, button).Spaced(3f * Theme.Step);

    // The game shows and hides a star by its colour, so the gold has to be in the picture.
    private static Button Star()
    {
        var lit = Artwork(Pictures.HudPictures.GoldStar);
        // The grey star lies beneath and stays visible when the gold one is made transparent. The
        // gold one is the target graphic, so colour changes of the button reach it alone.
        return Group(Artwork(Pictures.Icons.Get("star")).Tinted(Theme.Secondary), lit).Named("Star").Sized(Theme.ButtonHeight).Pressable()
            .Tap(button => button.TargetGraphic = lit);
    }

    /// <summary>
    /// The alias tells the counter which stock it shows, and the width is set by the caller to suit
    /// its number.
    /// </summary>
    private static StockCounter Counter(string alias, float width) => Widget<StockCounter>(counter =>
    {
        (counter._confAlias, counter._useIcon) = (alias, true);
        // There is no vertical padding: the chip's height of 84 leaves 16 over the icon's 68.
        return Chip(Icon(size: 68f).Into(out counter._icon),
            Number().OfSize(Theme.HeadingSize).Shadowed().FlexWidth().Into(out counter._counter))
            .Padded(Theme.Step, 0f).Sized(width, CounterHeight);
    });
}
