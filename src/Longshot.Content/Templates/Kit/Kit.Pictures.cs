using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

internal static partial class Kit
{
    /// <summary>One of <see cref="Icons"/>; without a name, an empty place for the game to fill.</summary>
    public static Image Icon(string? name = null, float size = Theme.IconSize)
    {
        var sprite = name is null ? null : Icons.Get(name);
        return Artwork(sprite).Named("Icon").Sized(sprite is null ? size : size * sprite.Size.X / sprite.Size.Y, size);
    }

    /// <summary>A picture that keeps its proportions inside its rectangle.</summary>
    public static Image Artwork(Sprite? sprite = null) =>
        Element("Artwork", new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });

    /// <summary>A sprite stretched over its rectangle, usually one of <see cref="Skins"/>.</summary>
    public static Image Decal(Sprite? sprite, Color? tint = null, float radius = Theme.Radius) =>
        Element("Decal", new Image { Sprite = sprite, BorderScale = radius / Skins.Radius, RaycastTarget = false })
            .Tinted(tint ?? Color.White);

    /// <summary>A flat colour.</summary>
    public static Image Solid(Color color, float radius = 0f) => Decal(radius > 0f ? Skins.Rounded : null, color, radius).Named("Solid");

    /// <summary>A rounded line around its parent, to mark what is chosen or rare.</summary>
    public static Image Rim(Color color) => Decal(Skins.Frame, color).Named("Rim").Floating().Tap(image => image.Hollow = true);

    /// <summary>Shows what a camera draws.</summary>
    public static RawImage CameraView() => Element("View", new RawImage { RaycastTarget = false });

    /// <summary>Runs from its own colour at the top to a darker one at the bottom.</summary>
    public static T Shading<T>(this T graphic, Color bottom) where T : Graphic
    {
        var ratio = bottom.ToVector() / Vector4.Max(graphic.Color.ToVector(), new Vector4(1e-3f));
        graphic.LowerTint = new Color(ratio.X, ratio.Y, ratio.Z, ratio.W);
        return graphic;
    }

    public static Image Filled(this Image image, FillMethod method, float amount = 1f) =>
        image.Tap(_ => (image.FillMethod, image.FillAmount) = (method, amount));

    /// <summary>A track, with the image whose fill amount the game sets.</summary>
    public static Image Bar(Color color, out Image fill, float amount = 0f, float height = Theme.BarHeight)
    {
        const float Rim = 4f;
        fill = Decal(Skins.Face(color), radius: height / 2f - Rim).Named("Fill").Inset(Rim).Filled(FillMethod.Horizontal, amount);
        return Decal(Skins.Well(Theme.Sunken), radius: height / 2f).Named("Bar").Tall(height).FlexWidth().With(fill);
    }

    /// <summary>A bar that the game drives as a slider, and the player can't.</summary>
    public static Slider Meter(Color color, float value = 0f, float height = Theme.BarHeight) =>
        Bar(color, out var fill, value, height).As(new Slider { FillRect = fill.Frame, Value = value, Interactable = false });

    /// <summary>A ring, with the image whose fill amount the game sets.</summary>
    public static Image Dial(Color color, out Image fill, float size, float amount = 0f) =>
        Decal(Skins.Ring, Theme.Glass).Named("Dial").Sized(size)
            .With(fill = Decal(Skins.Ring, color).Named("Fill").Filled(FillMethod.Radial, amount));

    /// <summary>A word or a figure on a small coloured tag.</summary>
    public static HorizontalLayout Badge(Color color, string? term = null) =>
        Row(Heading(term).OfSize(Theme.SmallestSize + 4f).Tinted(Theme.On(color))).Named("Badge").Padded(1.5f * Theme.Step, 0f)
            .Spaced(Theme.Step / 2f).Tall(Theme.BadgeHeight).AtLeast(Theme.BadgeHeight).Skinned(Skins.Face(color), 1.5f * Theme.Step);

    /// <summary>The dot on its parent's corner that says that something is waiting.</summary>
    public static Image NoticeDot() =>
        Decal(Skins.Disc, Theme.Text).Named("Dot").Sized(44f).At(Anchor.UpperRight, -8f, -8f).Floating()
            .With(Decal(Skins.Disc, Theme.Danger).Inset(5f));

    /// <summary>A currency's icon and an amount.</summary>
    public static HorizontalLayout PriceTag(string icon = "coin", string amount = "0") =>
        Row(Icon(icon, Theme.NumberSize + 8f), Number(amount).Shadowed()).Named("Price").Spaced(Theme.Step);

    /// <summary>A burst of coloured scraps each time that it is shown.</summary>
    public static UiParticles Confetti() => Element("Confetti", new UiParticles
    {
        Palette = [Theme.Primary, Theme.Good, Theme.Danger, Theme.Tokens, Theme.Legendary],
        Burst = 90,
        LifeSeconds = 2.4f,
        ParticleSize = new Vector2(30f, 16f),
        Speed = 1300f,
        SpreadDegrees = 110f,
        Gravity = 1300f,
        SpinDegrees = 540f,
    }).Floating();

    /// <summary>Glints that come and go over its rectangle.</summary>
    public static UiParticles Sparkles() => Element("Sparkles", new UiParticles
    {
        Sprite = Icons.Get("sparkle"),
        Rate = 8f,
        ParticleSize = new Vector2(48f),
        Speed = 30f,
        SpinDegrees = 60f,
    }).Floating();
}
