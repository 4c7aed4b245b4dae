using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

/// <remarks>A text that is given a term follows the language. Give none to one that the game writes.</remarks>
internal static partial class Kit
{
    private const float OutlineShare = 0.06f;
    private const float ShadowShare = 0.06f;

    /// <summary>The one huge line of a result screen.</summary>
    public static Text Hero(string? term = null) => Display("Hero", term, Theme.HeroSize).Outlined();

    public static Text Title(string? term = null) => Display("Title", term, Theme.TitleSize).Shadowed();

    public static Text Heading(string? term = null) => Display("Heading", term, Theme.HeadingSize);

    /// <summary>A figure, starting as given.</summary>
    public static Text Number(string value = "0") =>
        Display("Number", null, Theme.NumberSize).Showing(value).Tap(text => text.AllCapitals = false);

    /// <summary>Sentences, which wrap.</summary>
    public static Text Body(string? term = null) => Words("Body", term, Theme.BodySize);

    /// <summary>Small, muted words.</summary>
    public static Text Caption(string? term = null) => Words("Caption", term, Theme.SmallestSize).Tinted(Theme.Muted);

    extension(Text text)
    {
        /// <summary>Words that are the same in every language.</summary>
        public Text Showing(string value) => text.Tap(_ => text.Value = value);

        /// <summary>One of the theme's sizes.</summary>
        public Text OfSize(float fontSize) => text.Tap(_ => text.FontSize = fontSize);

        public Text Wrapping(bool wraps = true) => text.Tap(_ => text.Wrap = wraps);

        /// <summary>Aligned left, and taking the spare width of a row.</summary>
        public Text Leading() => text.Aligned(Anchor.MiddleLeft).FlexWidth();

        /// <summary>For text over the world. Set the size first.</summary>
        public Text Outlined() =>
            text.Shadowed().Tap(_ => (text.OutlineWidth, text.OutlineColor) = (text.FontSize * OutlineShare, Theme.Sunken));

        public Text Shadowed(float alpha = 0.45f) =>
            text.Tap(_ => (text.ShadowOffset, text.ShadowColor) = (new(0f, -text.FontSize * ShadowShare), Color.Black.WithAlpha(alpha)));

        /// <summary>Makes that icon the text's sprite 0.</summary>
        public Text WithInline(string icon) => text.Tap(_ => text.Sprites = Icons.Inline(icon));
    }

    private static Text Display(string name, string? term, float size) =>
        Words(name, term, size).Tap(text => (text.Face, text.Wrap, text.AllCapitals) = (FontFace.Display, false, true));

    private static Text Words(string name, string? term, float size)
    {
        var text = Element(name, new Text { FontSize = size, MinFontSize = Theme.SmallestSize, BestFit = true, RaycastTarget = false })
            .Tinted(Theme.Text);
        return term is null ? text : text.Having(new LocalizedText { Term = term });
    }
}
