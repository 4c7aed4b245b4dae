using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The cards and the banner that the lessons in a level show.</summary>
internal sealed class HintWindows : IContentPack
{
    private const float SceneHeight = 312f;

    public void Register()
    {
        AddCard<BossTutorialWindow>("Hint_Boss", "boss", "head_shot");
        AddCard<GasTankTutorialWindow>("Hint_GasTank", "barrel", "skull");
        AddCard<PlatformTutorialWindow>("Hint_Platform", "warning", "skull");
        AddWindow<TakeWeaponHintWindow>(window =>
            Chip(Icon("swap").Tinted(Theme.Primary), Title().Into(out window._hintText)).Padded(Theme.Margin, Theme.Step).Spaced(Theme.Gap)
                .At(Anchor.LowerCenter, y: 9f * Theme.Margin));
    }

    /// <summary>A picture story in three signs: aim, at this, for that.</summary>
    private static void AddCard<T>(string term, string subject, string outcome) where T : HintCardWindow, new() =>
        AddWindow<T>(window => Dimmer(Dialog(
            Title(term),
            Row(
                    Icon("crosshair", 120f).Tinted(Theme.Primary),
                    Then(),
                    Group(Radiance(Theme.Danger, SceneHeight + Theme.Margin), Medal(subject, Theme.Danger, 216f)).Sized(216f),
                    Then(),
                    Icon(outcome, 120f))
                .Tall(SceneHeight).Skinned(Skins.Well(Theme.Sunken)).Masked(),
            Body(term + "Info"),
            PrimaryButton("Hint_Understood", "check").Into(out window.button))), animated: true);

    private static Image Then() => Icon("arrow_right", 56f).Tinted(Theme.Muted);
}
