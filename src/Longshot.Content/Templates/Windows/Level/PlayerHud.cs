/*
 * Builds the pause window and the player's readings: health at the lower left, then ammunition,
 * reload and swap from the lower right inwards. The small builders each return one widget and fill
 * its fields as they lay it out, and Register places the results and stores them in the window.
 * Cartridge pictures come from a pattern that the ammunition view looks up by name.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The row along the bottom edge, and the pause button with its panel.</summary>
internal sealed class PlayerHud : IContentPack
{
    /// <summary>
    /// Also sets how far in the reload and swap buttons stand, so widening the panel moves them
    /// along.
    /// </summary>
    private const float AmmoWidth = 288f;
    private const float AmmoHeight = 168f;
    private const float ClipHeight = 56f;
    private const float SwapWidth = 228f;

    public void Register()
    {
        AddWindow<LevelPauseWindow>(window => Group(
            IconButton("pause").At(Anchor.UpperRight, Theme.Margin, Theme.Margin).Into(out window._pauseButton),
            PausePanel().Into(out window._pausePanel).Hidden()));
        // Places are fixed offsets from the right edge, so the swap button leaves room for the
        // reload button even while that one is hidden.
        AddWindow<PlayerWindow>(window => Group(
            Health().Into(out window._ammoHealth),
            Ammo().At(Anchor.LowerRight, Theme.Margin, Theme.Margin).Into(out window._ammoView),
            Widget<ReloadButton>(reload => IconButton("reload").Into(out reload._button))
                .At(Anchor.LowerRight, Theme.Margin + AmmoWidth + Theme.Gap, Theme.Margin).Into(out window._reloadButton).Hidden(),
            Swap().At(Anchor.LowerRight, Theme.Margin + AmmoWidth + 2f * Theme.Gap + Theme.ControlHeight, Theme.Margin)
                .Into(out window._swapWeaponButton)));
        // Ammo asks for this name while PlayerWindow is being built, so the window can't be built
        // before this has been added.
        AddPattern("Cartridge", () => Artwork(HudPictures.Cartridge).Sized(24f, ClipHeight));
    }

    private static LevelPausePanel PausePanel() => Widget<LevelPausePanel>(panel => Dimmer(Dialog(
        Title("Pause_Title"),
        SoundAndVibration(out panel._soundBox, out panel._vibrationBox),
        Row(SecondaryButton("Exit_Map", "map").Into(out panel._goMapButton),
            SecondaryButton("Exit_Market", "cart").Into(out panel._goShopButton)),
        PrimaryButton("Continue", "play").Into(out panel._closeButton))));

    private static PlayerHealthView Health() => Widget<PlayerHealthView>(view =>
    {
        (view._backMinLimit, view._backMaxAlpha) = (0.5f, 0.25f);
        (view._addAlphaAmount, view._addAlphaSpeed, view._alphaSpeed) = (0.75f, 1.3f, 7f);
        // The hurt picture comes first so that it lies behind the health chip, and starts at alpha
        // 0.
        return Group(Group(
            Decal(HudPictures.Hurt, Theme.Danger.WithAlpha(0f)).Into(out view._damageBack),
            Chip(Icon("heart").Tinted(Theme.Danger),
                Number().OfSize(Theme.TitleSize - Theme.Step).Shadowed().FlexWidth().Into(out view._healthText))
                .Sized(252f, Theme.ControlHeight).At(Anchor.LowerLeft, Theme.Margin, Theme.Margin)));
    });

    private static PlayerAmmoView Ammo() => Widget<PlayerAmmoView>(view =>
    {
        (view._disabledAlpha, view._bulletTemplate) = (0.22f, Pattern<Image>("Cartridge"));
        // Three readings share the lower strip: the row of cartridges, the number and the infinity
        // sign, of which the last two start hidden. The reload bar's negative offset, its height
        // of 28 plus a step, puts it above the panel's top edge.
        return Solid(Theme.Glass, Theme.Radius).Sized(AmmoWidth, AmmoHeight).With(
            Artwork().Tall(76f).AlongTop(Theme.Step, Theme.Gap).Into(out view._weaponPreview),
            Group(
                Row().Spaced(Theme.Step / 1.5f).Into(out view._container),
                Row(Artwork(HudPictures.Cartridge).Sized(24f, ClipHeight), Number().OfSize(Theme.HeadingSize).Into(out view._countText))
                    .Spaced(Theme.Step).Into(out view._numbersView).Hidden(),
                Artwork(HudPictures.Infinity).Into(out view._infinityView).Hidden())
                .Tall(ClipHeight + Theme.Gap).AlongBottom(Theme.Step / 3f),
            Bar(Theme.Primary, out view._reloadProgress, height: 28f).AlongTop(-28f - Theme.Step).Into(out view._reloadContainer).Hidden());
    });

    private static SwapWeaponButton Swap() => Widget<SwapWeaponButton>(swap =>
    {
        swap.weaponIconByTypes =
        [
            new(EnumItemType.SNIPER_RIFLE, Icons.Get("sniper_rifle")),
            new(EnumItemType.PISTOL, Icons.Get("pistol")),
            new(EnumItemType.ASSAULT_RIFLE, Icons.Get("assault_rifle")),
        ];
        // The outer group keeps its size and place while the button inside is hidden. The finger
        // is a child of the button, so it can show only when the button does too.
        return Group(
            ColorButton(Theme.Secondary, Icon("swap", 44f).Tinted(Theme.Primary), Artwork().Sized(120f, 64f).Into(out swap.weaponIcon))
                .Inset(0f).Into(out swap.button).Hidden()
                .With(Group(PointingHand()).Sized(Theme.ButtonHeight).Turned(180f).At(Anchor.MiddleCenter, y: Theme.ControlHeight)
                    .Floating()
                    .Into(out swap._tutorialFinger).Hidden())).Sized(SwapWidth, Theme.ControlHeight);
    });
}
