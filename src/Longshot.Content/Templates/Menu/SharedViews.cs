using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Content.Templates;

/// <summary>What several screens of the menu are built from.</summary>
internal static class SharedViews
{
    /// <summary>The trough that a screen's tabs are added to.</summary>
    public static HorizontalLayout TabRow() =>
        Row().Named("Tabs").Padded(6f).Spaced(6f).Tall(Theme.ButtonHeight).Skinned(Skins.Well(Theme.Sunken));

    public static MarketTabView Tab() => Widget<MarketTabView>(tab => Group(
        Solid(Theme.Raised.WithAlpha(0.5f), 18f).Named("Inactive").Into(out tab._inactiveBackground),
        Decal(Skins.Face(Theme.Secondary), radius: 18f).Named("Active").Into(out tab._activeBackground),
        Artwork().Inset(1.5f * Theme.Step).Hidden().Into(out tab._icon),
        Heading().OfSize(Theme.NumberSize).Inset(Theme.Step).Hidden().Into(out tab._text),
        Solid(Theme.Glass, 18f).Named("Locked").Into(out tab._lockedBackground),
        Icon("lock").Tinted(Theme.Muted).Into(out tab._lockedIcon),
        NoticeDot().Into(out tab._availableDot))
        .FlexWidth().FlexHeight().Pressable().Into(out tab._button));

    /// <summary>Keeps templates that the game copies out of sight, and out of the lists that it empties.</summary>
    public static RectTransform Shelf(params IEnumerable<Component> templates) => Group(templates).Named("Templates").Floating().Hidden();
}
