using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The cards and the banner that the lessons in a level show.</summary>
internal sealed class HintWindows : IContentPack
{
    private const float SignSize = 72f;

    public void Register()
    {
        AddCard<BossTutorialWindow>("Hint_Boss", "boss", "head_shot");
        AddCard<GasTankTutorialWindow>("Hint_GasTank", "barrel", "skull");
        AddCard<PlatformTutorialWindow>("Hint_Platform", "warning", "skull");
        AddWindow<TakeWeaponHintWindow>(window =>
            Chip(Icon("swap").Tinted(Theme.Primary), Title().Into(out window._hintText)).Padded(Theme.Margin, Theme.Step).Spaced(Theme.Gap)
                .At(Anchor.LowerCenter, y: 9f * Theme.Margin));
    }

    /// <summary>A picture story in three signs: aim, at this, for that. It keeps to the bottom, clear of its subject.</summary>
    private static void AddCard<T>(string term, string subject, string outcome) where T : HintCardWindow, new() =>
        AddWindow<T>(window => Dimmer(Dialog(
            Row(
                    Title(term).Leading().FlexWidth(),
                    Icon("crosshair", SignSize).Tinted(Theme.Primary),
                    Then(),
                    Medal(subject, Theme.Danger, 1.5f * SignSize),
                    Then(),
                    Icon(outcome, SignSize))
                .Spaced(Theme.Step),
            Body(term + "Info"),
            PrimaryButton("Hint_Understood", "check").Into(out window.button))
            .Spaced(Theme.Gap).At(Anchor.LowerCenter, y: Theme.Margin)).Tinted(Color.Clear), animated: true);

    private static Image Then() => Icon("arrow_right", 36f).Tinted(Theme.Muted);
}
