/*
 * Writes words as glowing strokes and builds the shop fronts, roof signs and billboards that carry
 * them. Neon is the shared core: it looks up each letter in Strokes, turns pairs of keys into
 * beams and centres the word on a point. The three Plot extensions draw their backing and put the
 * word a little in front of it, towards -z. Words must be in capitals that Strokes contains, as
 * the lookup throws for other characters.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>Neon lettering and what carries it. All of it faces -z.</summary>
internal static class Signage
{
    /// <summary>
    /// The step from one letter to the next, as a share of the letter height. RoofSign uses it too,
    /// so its frame grows with the word.
    /// </summary>
    private const float Advance = 0.85f;
    private const float LetterWidth = 0.56f;

    /// <summary>Each letter's strokes, as runs over the keys of a number pad: 7 is top left, 3 bottom right.</summary>
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "1793 46",
        ['B'] = "1785 4631",
        ['C'] = "9713",
        ['D'] = "178621",
        ['E'] = "9713 45",
        ['F'] = "971 45",
        ['H'] = "71 93 46",
        ['I'] = "82",
        ['J'] = "9314",
        ['K'] = "71 943",
        ['L'] = "713",
        ['M'] = "17593",
        ['N'] = "1739",
        ['O'] = "17931",
        ['P'] = "17964",
        ['R'] = "17964 53",
        ['S'] = "974631",
        ['T'] = "79 82",
        ['U'] = "7139",
        ['Y'] = "759 52",
        ['Z'] = "7913",
    };

    /// <summary>A word of glowing tubes about a point.</summary>
    public static void Neon(this MeshBuilder m, string word, Color color, Vector3 center, float height)
    {
        using var glow = m.Glowing();
        foreach (var (index, letter) in word.Index())
        {
            // Subtracting half of the last index centres the word: five letters sit at -2 to 2
            // steps. The scale lets the strokes be laid out for a letter one unit tall.
            using var placed = m.At(center + Vector3.Right * (height * Advance * (index - (word.Length - 1) / 2f)), scale: height);
            // Pairs each key with the one after it, and a space lifts the pen: "1793 46" gives
            // 1-7, 7-9, 9-3 and then 4-6. A run of a single key draws nothing.
            foreach (var (from, to) in Strokes[letter].Split(' ').SelectMany(run => run.Zip(run.Skip(1))))
            {
                // Lengthens the stroke by 0.05 at both ends, so beams that meet at an angle
                // overlap and leave no notch at the corner.
                var overshoot = (Key(to) - Key(from)).Normalized * 0.05f;
                m.Beam(color, Key(from) - overshoot, Key(to) + overshoot, 0.12f, caps: false);
            }
        }

        // Columns become x = -0.28, 0 or 0.28 and rows y = -0.5, 0 or 0.5. The division by 3 is on
        // integers and has to stay so, since it picks the row. Key 7 gives (-0.28, 0.5).
        static Vector3 Key(char key) => new(((key - '1') % 3 - 1) * LetterWidth / 2f, ((key - '1') / 3 - 1) / 2f, 0f);
    }

    extension(Plot plot)
    {
        /// <summary>A lit display window, a striped awning and a name, on a wall that stands at this plot.</summary>
        public Plot Shopfront(float width, string name, int turn) => plot.Draw(m =>
        {
            Color[] paints = [CityLook.Navy, Paints.Teal, CityLook.Plum, Color.Hex(0x3F7552)];
            Color[] tubes = [CityLook.Gold, Paints.Chalk, CityLook.NeonPink, CityLook.NeonBlue];
            // Both lists have four entries, so a paint comes with the same tube colour each time.
            var paint = paints[turn % paints.Length];
            m.Block(paint, new(0f, 0f, -0.15f), new(width, 3.25f, 0.5f));
            m.Neon(name, tubes[turn % tubes.Length], new(0f, 2.88f, -0.44f), 0.42f);
            // A width of 10 gives 5 panes, and pane 2, the middle one, becomes the door.
            var panes = (int)(width / 1.7f);
            for (var i = 0; i < panes; i++)
            {
                var (x, isDoor) = (width * ((i + 0.5f) / panes - 0.5f), i == panes / 2);
                // Door and windows differ in height and centre but both end at 2.1, below the
                // awning.
                m.Light(Paints.Lamplight.Shaded(m.Random.Range(0.8f, 1f)), new(x, isDoor ? 1.1f : 1.35f, -0.42f), isDoor ? 0.9f : 1.4f,
                    isDoor ? 2f : 1.5f, 0.85f);
            }

            // Setting the lowest bit makes the count odd, so both ends of the awning have the
            // shop's colour: 10 wide gives 20, raised to 21.
            var stripes = (int)(width / 0.5f) | 1;
            for (var i = 0; i < stripes; i++)
            {
                var (left, right) = (width * ((float)i / stripes - 0.5f), width * ((i + 1f) / stripes - 0.5f));
                m.Sheet(i % 2 == 0 ? paint.Shaded(1.4f) : Paints.Chalk, new(left, 2.55f, -0.4f), new(right, 2.55f, -0.4f),
                    new(right, 2.2f, -1.1f), new(left, 2.2f, -1.1f));
            }
        });

        /// <summary>Letters on an open steel frame, for a roof.</summary>
        public Plot RoofSign(string word, Color color, float height, float lift = 0.9f) => plot.Draw(m =>
        {
            var half = word.Length * height * Advance / 2f;
            m.Neon(word, color, new(0f, lift + height / 2f, -0.2f), height);
            m.Box(CityLook.Navy.Shaded(0.6f), new(0f, lift + height / 2f, 0f), new(half * 2f + 0.3f, height * 1.35f, 0.1f));
            // Each pipe goes up as a post and then slopes back down to the roof behind the sign as
            // a brace.
            m.Mirror(() => m.Pipe(Paints.Iron, [new(half * 0.7f, 0f, 0.1f), new(half * 0.7f, lift + height, 0.1f),
                new(half * 0.7f, 0f, 1.4f)],
                0.07f, 4, false));
        });

        /// <summary>A lit hoarding on posts, 6 m wide, that shows a sun going down in the sea.</summary>
        public Plot Billboard(float lift, string word) => plot.Solid(Vector3.Up * lift, new(6f, 3f, 0.2f)).Draw(m =>
        {
            m.Mirror(() => m.Block(Paints.Iron, new(2f, 0f, 0.2f), new(0.2f, lift + 2f, 0.2f)));
            // Moves the origin to the middle of the board, which matches the solid's span from
            // lift to lift + 3.
            using var board = m.At(Vector3.Up * (lift + 1.5f));
            m.Box(Paints.Chalk, Vector3.Zero, new(6.2f, 3f, 0.2f));
            m.Light(CityLook.Plum, new(0f, 0.45f, -0.12f), 5.9f, 1.8f, 0.6f);
            // The sea starts at -0.45, where the sky ends, and lies in front of the sun. That
            // hides the sun's lower part, which reaches down to -0.95.
            m.Light(Paints.Teal, new(0f, -0.9f, -0.2f), 5.9f, 0.9f, 0.6f);
            m.Neon(word, Paints.Chalk, new(1f, 0.45f, -0.2f), 0.85f);
            using var glow = m.Glowing(0.8f);
            m.Tube(CityLook.Gold, new(-1.85f, -0.05f, -0.1f), new(-1.85f, -0.05f, -0.16f), 0.9f, sides: 14);
        });
    }
}
