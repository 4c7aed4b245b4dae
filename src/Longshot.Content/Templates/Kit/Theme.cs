using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

/// <summary>The colours and measures of the interface. Lengths are in units of the 1080 by 1920 canvas.</summary>
internal static class Theme
{
    /// <summary>Spacing comes in multiples of this.</summary>
    public const float Step = 12f;

    public const float Gap = 2f * Step;
    public const float Margin = 4f * Step;
    public const float Radius = Skins.Radius;

    public const float HeroSize = 132f;
    public const float TitleSize = 84f;
    public const float ButtonTextSize = 56f;
    public const float HeadingSize = 56f;
    public const float NumberSize = 48f;
    public const float BodySize = 40f;
    public const float SmallestSize = 32f;

    public const float ButtonHeight = 132f;
    public const float ControlHeight = 120f;
    public const float LipHeight = 10f;
    public const float BarHeight = 36f;
    public const float BadgeHeight = 56f;
    public const float IconSize = 64f;
    public const float DialogWidth = 888f;

    public const string ClickSound = "button_click";

    public static Color Panel => Color.Hex(0x161C26).WithAlpha(0.92f);
    public static Color Raised => Color.Hex(0x232C3B);
    public static Color Sunken => Color.Hex(0x0D1118);
    public static Color Secondary => Color.Hex(0x4B5E7E);
    public static Color Text => Color.Hex(0xF4F6F8);
    public static Color Muted => Color.Hex(0x93A0B3);

    /// <summary>Text and icons on the primary colour.</summary>
    public static Color OnPrimary => Color.Hex(0x3A2204);

    public static Color Primary => Color.Hex(0xFFB629);
    public static Color Good => Color.Hex(0x4CC96B);
    public static Color Danger => Color.Hex(0xF0483E);
    public static Color Tokens => Color.Hex(0x49B6FF);
    public static Color Legendary => Color.Hex(0xB06CFF);

    /// <summary>Laid over the game behind a dialog.</summary>
    public static Color Dim => Color.Hex(0x070A10).WithAlpha(0.72f);

    /// <summary>Behind readings that lie over the world.</summary>
    public static Color Glass => Sunken.WithAlpha(0.62f);

    public static Color Line => Color.White.WithAlpha(0.08f);
    public static Color BackdropTop => Color.Hex(0x2B3A55);
    public static Color BackdropBottom => Color.Hex(0x0F141D);

    /// <summary>What reads well on a fill of that colour.</summary>
    public static Color On(Color fill) => fill == Primary ? OnPrimary : Text;
}
