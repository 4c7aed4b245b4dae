/*
 * Builds the windows a player aims through: the aim window with its buttons, crosshairs, edge
 * arrows and hints, the scope, and three windows that are little more than one group or picture.
 * As a builder lays out its tree, Into stores the pieces in the window's fields, which is how the
 * window classes reach them. Some fields are read again while the same tree is being built, so the
 * order of the pieces matters. The scope takes its enemy arrows from the EnemyArrow pattern, by
 * name.
 */
using Longshot.Content.Pictures;
using static Longshot.Content.Templates.Kit;
using static Longshot.Content.Templates.WindowKit;

namespace Longshot.Content.Templates;

/// <summary>The aim window with its first lessons, and the scope. Neither animates: a restart re-shows them at once.</summary>
internal sealed class AimWindows : IContentPack
{
    private const float CrosshairSize = 192f;
    private const float AimButtonSize = 228f;

    /// <summary>Between the scope and the player's readings.</summary>
    private const float HintHeight = 264f;

    private const float ArrowInset = 36f;

    /// <summary>The hints show until this many levels are completed.</summary>
    private const int LastHintedCount = 1;

    /// <summary>
    /// Both crosshairs are given this same list object, so a change made through one would show in
    /// the other.
    /// </summary>
    private static readonly List<EnumItemType> Weapons =
        [EnumItemType.SNIPER_RIFLE, EnumItemType.PISTOL, EnumItemType.ASSAULT_RIFLE, EnumItemType.ROCKET_LAUNCHER, EnumItemType.CHAIN_GUN];

    public void Register()
    {
        // Registered by hand because the CanvasGroup goes on the finished window's root, which Aim
        // can't reach while it is still building the content.
        ResourceStore.Register("UI/Windows/AimWindow", () => Window<AimWindow>(Aim).Transform
            .Tap(root => root.Find<AimWindow>()._canvasGroup = root.Ensure<CanvasGroup>()).GameObject);
        AddWindow<AimPanel>(Scope);
        AddWindow<ScreenTouchWindow>(window => Group().Touchable().Into(out window._viewPanel));
        AddWindow<SlowDownTimeWindow>(_ => Decal(Skins.Vignette, Theme.Tokens.WithAlpha(0.5f)));
        AddWindow<TransformContainerWindow>(_ => Group().Named("View"));
        // A square as wide as the scope, with the chevron at its top edge: turning the square
        // about its middle carries the chevron round the rim.
        AddPattern("EnemyArrow", () =>
            Group(Artwork(HudPictures.Chevron).Tinted(Theme.Danger).Sized(84f).At(Anchor.UpperCenter, y: Theme.Gap))
            .Sized(2f * ScopePictures.Radius));
    }

    private static RectTransform Aim(AimWindow window)
    {
        var hold = Column(Hint("Hint_Hold", TutorialFingerEnabler.Show.HOLD, "finger")).AlongBottom(HintHeight);
        var dragAndRelease = Column(
                Hint("Hint_Drag", TutorialFingerEnabler.Show.MOVE, "swap"),
                Hint("Hint_Release", TutorialFingerEnabler.Show.RELEASE, "crosshair").Into(out window._shootTutorMessage))
            .Spaced(Theme.Step).AlongBottom(HintHeight - Theme.Gap);
        // Both hints get the same range, 0 to LastHintedCount. They hang in different places
        // below, the first beside the aim button and the second in the aiming view, so each also
        // depends on its parent being shown.
        window._tutorials = [new(hold.GameObject, 0, LastHintedCount), new(dragAndRelease.GameObject, 0, LastHintedCount)];

        // The stay-scoped button must come before the default view: arguments are evaluated left
        // to right, and ShownInstead reads _aimCloseButton, which is set while the panel is built.
        return Group(
            Group(
                Group(
                    Group().Named("FullScreenAim").Touchable().Into(out window._aimFullScreenButton),
                    AimButton(window),
                    hold).Named("AimButtons").Into(out window._aimContainer),
                Group(StayScopedButton().Into(out window._aimCloseButton)).Named("Panel").Touchable().Into(out window._panel))
                .Named("PanelContainer").Into(out window._panelContainer),
            Group(Crosshairs().Into(out window._crosshairsController)).Named("DefaultView").Into(out window._defaultView)
                .Having(new ShownInstead { _other = window._aimCloseButton.GameObject }),
            Group(dragAndRelease).Named("AimingView").Into(out window._aimingView),
            HitMarker(),
            EdgeArrow(0f).At(Anchor.UpperCenter, y: 6f * Theme.Margin).Into(out window._autoMoveTop),
            EdgeArrow(90f).At(Anchor.MiddleLeft, ArrowInset).Into(out window._autoMoveLeft),
            EdgeArrow(-90f).At(Anchor.MiddleRight, ArrowInset).Into(out window._autoMoveRight),
            Group(EdgeArrow(180f).Into(out window._autoMoveBottom)).Sized(Theme.ControlHeight)
                .At(Anchor.LowerCenter, y: 9f * Theme.Margin));
    }

    /// <summary>Not a button of the toolkit: its press has to rise to the panel container.</summary>
    private static IconChanger AimButton(AimWindow window) => Widget<IconChanger>(changer =>
            Medal("crosshair", Theme.Primary, AimButtonSize).Touchable()
                .Tap(medal => medal.Transform.Find("Icon")!.Into(out changer._iconImage)))
        .At(Anchor.LowerCenter, y: HintHeight + 3f * Theme.Margin).Into(out window._aimButton).Into(out window._iconChanger);

    /// <summary>Its click counts as a press that is never released, which keeps a scope raised. Other weapons do without it.</summary>
    private static Button StayScopedButton() =>
        Group(Solid(Theme.Glass, Theme.Radius), Icon("zoom").Tinted(Theme.Muted)).Named("StayScoped").Sized(Theme.ControlHeight)
            .At(Anchor.LowerLeft, Theme.Margin, 4f * Theme.Margin).Pressable();

    private static HorizontalLayout Hint(string term, TutorialFingerEnabler.Show kind, string icon)
    {
        var hand = PointingHand().At(Anchor.MiddleRight, -Theme.ButtonHeight);
        return Row(Chip(Icon(icon, 56f).Tinted(Theme.Primary), Heading(term).OfSize(Theme.NumberSize).Shadowed(), hand)
            .Padded(3f * Theme.Step, Theme.Step).Spaced(1.5f * Theme.Step)
            .Having(new TutorialFingerEnabler { _finger = hand.GameObject, _show = kind })).Named(term);
    }

    /// <summary>
    /// A group around the chevron does the turning, so it doesn't mix with the pulse on the chevron
    /// itself. At 0 the arrow serves the top edge, at 90 the left, at -90 the right and at 180 the
    /// bottom. It starts hidden.
    /// </summary>
    private static RectTransform EdgeArrow(float degrees) =>
        Group(Group(Artwork(HudPictures.Chevron).Pulsing()).Turned(degrees)).Named("AutoMove").Sized(Theme.ControlHeight).Hidden();

    private static CrosshairsController Crosshairs() => Widget<CrosshairsController>(controller =>
    {
        var still = Widget<StaticCrosshair>(crosshair => Artwork().Sized(CrosshairSize).Into(out crosshair.crosshairImage));
        var spreading = Widget<DynamicCrosshair>(crosshair =>
        {
            (crosshair.minDistance, crosshair.maxDistance, crosshair.shrinkSpeed) = (40f, 96f, 150f);
            var dot = Artwork(ScopePictures.Dot).Sized(16f);
            // Four arms with a unit direction each, and a dot whose zero direction gives it no way
            // to move outwards.
            crosshair.crosshairSticks = [Stick(Vector2.UnitX), Stick(-Vector2.UnitX), Stick(Vector2.UnitY), Stick(-Vector2.UnitY),
                new(dot.Transform, dot, default, 0f)];
            return Group(crosshair.crosshairSticks.Select(stick => stick.Image)).Sized(CrosshairSize);
        });
        still.possibleWeapons = spreading.possibleWeapons = Weapons;
        // One array is both the controller's list and the group's children. Both crosshairs start
        // hidden, so neither is seen until something shows it.
        return Group(controller.crosshairs = [still.Hidden(), spreading.Hidden()]);

        static DynamicCrosshair.CrosshairStick Stick(Vector2 direction)
        {
            // Opposite arms share a turn: left and right have an X of -1 or 1 and get 90 degrees,
            // up and down have an X of 0 and get none.
            var image = Artwork(ScopePictures.Stick).Sized(40f).Turned(direction.X == 0f ? 0f : 90f);
            return new(image.Transform, image, direction, 1f);
        }
    });

    private static CrosshairHitMarker HitMarker() => Widget<CrosshairHitMarker>(marker =>
    {
        (marker.showSpeed, marker.hideSpeed) = (0.04f, 0.4f);
        return Group(marker.images = [Artwork(ScopePictures.HitMarker).Sized(CrosshairSize)]);
    });

    private static RectTransform Scope(AimPanel panel)
    {
        (panel._backAlpha, panel._backDelay, panel._showTime) = (0.94f, 0.02f, 0.14f);
        // Alpha 0 keeps the scope's pictures unseen until they are faded in, and a white tint then
        // leaves them their own colours.
        var clear = Color.White.WithAlpha(0f);
        return Group(
            Decal(ScopePictures.Surround, clear).Into(out panel._back),
            Decal(ScopePictures.Reticle, clear).Sized(ScopePictures.ReticleSize).Into(out panel._aim),
            Decal(ScopePictures.Dot, Theme.Danger.WithAlpha(0f)).Sized(18f).Into(out panel._aimCenterDot),
            Widget<UIWorldPositionIndicators>(indicators =>
            {
                // The name has to match the pattern added in Register.
                indicators._indicatorTemplate = Pattern<RectTransform>("EnemyArrow");
                return Group(Group().Named("Indicators"));
            }).Into(out panel._indicators)).Named("Scope").Into(out panel._aimView).Hidden();
    }
}
