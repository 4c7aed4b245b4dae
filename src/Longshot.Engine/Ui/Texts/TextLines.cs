namespace Longshot.Engine.Ui;

/// <summary>Glyphs broken into lines. Widths are in shares of the font size, so one breaking serves any size.</summary>
internal sealed class TextLines
{
    /// <summary>Lets a text fit the width that was measured for it, whatever the rounding.</summary>
    private const float Slack = 0.002f;

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float Widest { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsAWord { get; private set; }

    public void Break(List<Glyph> glyphs, float maxWidth)
    {
        Lines.Clear();
        (Widest, SplitsAWord) = (0f, false);
        for (var start = 0; start < glyphs.Count;)
        {
            var (end, next) = FindBreak(glyphs, start, maxWidth + Slack);
            var width = 0f;
            for (var i = start; i < end; i++)
            {
                width += glyphs[i].Advance;
            }

            Lines.Add((start, end, width));
            (Widest, start) = (MathF.Max(Widest, width), next);
        }
    }

    private (int End, int Next) FindBreak(List<Glyph> glyphs, int start, float maxWidth)
    {
        (int End, int Next)? lastChance = null;
        var width = 0f;
        for (var i = start; i < glyphs.Count; i++)
        {
            var letter = glyphs[i].Letter;
            width += glyphs[i].Advance;
            if (letter == '\n')
            {
                return (i, i + 1);
            }

            if (letter == ' ')
            {
                lastChance = (i, i + 1);
            }
            else if (width > maxWidth && i > start)
            {
                SplitsAWord |= lastChance is null;
                return lastChance ?? (i, i);
            }
            else if (letter == '-' && i > start && char.IsLetter(glyphs[i - 1].Letter))
            {
                lastChance = (i + 1, i + 1);
            }
        }

        return (glyphs.Count, glyphs.Count);
    }
}
