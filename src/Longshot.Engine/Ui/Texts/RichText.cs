/*
 * Turns a text's value into a flat list of styled glyphs, which the text then breaks into lines
 * and draws. Parse walks the value one character at a time and hands whatever stands between angle
 * brackets to Apply, which either changes the running style, adds a sprite or refuses the tag.
 * Refused tags are read on as ordinary letters. The colour stack is static and shared by all
 * texts, so two parses must not overlap.
 */
namespace Longshot.Engine.Ui;

/// <summary>A letter or an inline sprite with its style.</summary>
/// <param name="Color">Nothing for the text's own colour.</param>
/// <param name="Advance">Its width as a share of the font size.</param>
internal readonly record struct Glyph(
    char Letter, FontFace Face, Color? Color, bool Underlined, string? Link, Sprite? Sprite, float Advance);

/// <summary>Reads the tags b, u, color, link and sprite. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    /// <summary>
    /// Neither space, newline nor hyphen, so line breaking treats a sprite as part of the word it
    /// touches.
    /// </summary>
    private const char SpriteLetter = '\uFFFC';
    private const float SpriteAdvance = 1.08f;

    private static readonly Stack<Color> Colors = [];

    public static void Parse(Text text, List<Glyph> glyphs)
    {
        glyphs.Clear();
        // Drops colours that an earlier text left unclosed.
        Colors.Clear();
        var style = new Glyph { Face = text.Face };
        for (var rest = text.Value.AsSpan(); !rest.IsEmpty; rest = rest[1..])
        {
            if (text.IsRich && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && Apply(rest[1..end], text, ref style, glyphs))
            {
                // Stops on the closing bracket, which the loop's own step then skips.
                rest = rest[end..];
            }
            else if (rest[0] != '\r')
            {
                // A tab becomes a space, so a line can break there too.
                var letter = rest[0] == '\t' ? ' ' : text.AllCapitals ? char.ToUpperInvariant(rest[0]) : rest[0];
                glyphs.Add(style with { Letter = letter, Advance = letter == '\n' ? 0f : Typeface.Of(style.Face).Advance(letter) });
            }
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, Text text, ref Glyph style, List<Glyph> glyphs)
    {
        var equals = tag.IndexOf('=');
        var argument = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b" or "/b":
                // Bold has a face for body text alone; other faces stay as they are.
                style = style with { Face = tag is "b" && text.Face == FontFace.Body ? FontFace.Bold : text.Face };
                return true;
            case "u" or "/u":
                style = style with { Underlined = tag is "u" };
                return true;
            case "link" or "/link":
                style = style with { Link = tag is "/link" ? null : argument.ToString() };
                return true;
            // An unreadable colour falls through to the default case, so the tag shows as text.
            case "color" when ReadColor(argument) is { } color:
                Colors.Push(color);
                style = style with { Color = color };
                return true;
            case "/color":
                // Returns to the enclosing colour: after red, then blue, the first closing tag
                // gives red and the second the text's own colour.
                Colors.TryPop(out _);
                style = style with { Color = Colors.TryPeek(out var outer) ? outer : null };
                return true;
            case "sprite" or "sprite index" when int.TryParse(argument, out var index):
                // A number without a sprite still consumes the tag and adds nothing.
                if (text.Sprites?.Sprites.ElementAtOrDefault(index) is { } sprite)
                {
                    glyphs.Add(style with { Letter = SpriteLetter, Sprite = sprite, Advance = SpriteAdvance });
                }

                return true;
            default:
                return false;
        }
    }

    private static Color? ReadColor(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => Color.Hex(0x93A0B3),
        "red" => Color.Hex(0xF0483E),
        "orange" => Color.Hex(0xFF9429),
        "yellow" => Color.Hex(0xFFDD33),
        "green" => Color.Hex(0x4CC96B),
        "blue" => Color.Hex(0x49B6FF),
        _ => Color.TryParse(name, out var color) ? color : null,
    };
}
