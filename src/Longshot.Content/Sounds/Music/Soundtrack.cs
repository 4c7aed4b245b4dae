/*
 * Holds the songs as data and registers each as a clip. Add wraps the composing in a delegate, and
 * Song.Render later turns scale degrees, chords and drum patterns into a mix. The digits of the
 * chord string set the number of bars, and shorter patterns repeat to fill them. Lines below
 * octave 0 are mixed after the reverb and stay dry; Song adds string pads and cymbals of its own.
 */
using static Longshot.Content.Sounds.Drums;
using static Longshot.Content.Sounds.Instruments;

namespace Longshot.Content.Sounds;

/// <summary>The music: one loop for the menu, one for each location and one for bosses.</summary>
internal sealed class Soundtrack : IContentPack
{
    /// <summary>
    /// Semitones above the tonic for degrees 1 to 7. Degrees beyond them move by octaves: in Minor,
    /// 9 is 12 + 2 = 14. A scale needs seven entries, because Song's chord shift assumes seven
    /// degrees to the octave.
    /// </summary>
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    private static readonly int[] Hijaz = [0, 1, 4, 5, 7, 8, 10];
    private static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    private static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    public void Register()
    {
        // The prefix of these keys matters: SoundTable reads it to put a clip in the music group
        // and make it loop.
        Add("bgm_menu", Menu);
        Add("bgm_forest", Forest);
        Add("bgm_winter", Winter);
        Add("bgm_desert", Desert);
        Add("bgm_city", City);
        Add("bgm_island", Island);
        Add("bgm_nuke", Plant);
        Add("bgm_boss", Boss);
    }

    private static void Add(string key, Func<Song> compose) => ResourceStore.Register(EffectSounds.Folder + key, () =>
    {
        // The clip needs the song's length, so it is composed here. That already builds the drums,
        // but the notes wait for Render, which is passed uncalled.
        var song = compose();
        return new AudioClip(song.Seconds, song.Render);
    });

    /// <summary>
    /// Degrees here count from the tonic whatever the chord, so a tune has to be written against
    /// the chord string bar by bar.
    /// </summary>
    private static Line Melody(Instrument instrument, int octave, float gain, string eighths) =>
        new(instrument, octave, gain, 8, eighths, FollowsChords: false, Pan: 0.1f);

    /// <summary>
    /// In the second bar the chord is 6, which Song places below the tonic: the bass's 1 becomes
    /// degree -1, or 50 - 12 + 8 = 46, and octave -1 makes it 34, about 58 Hz. The snare's 4 counts
    /// bars from zero, so it enters in the fifth.
    /// </summary>
    private static Song Menu() => new(96, 50, Minor, "1637 1645 6731 6455",
    [
        new(RoundBass, -1, 0.4f, 8, "1 - - 1 1 - 5 1"),
        new(Pulse, 1, 0.11f, 16, "1 . 5 8 . 5 1 . 3 . 5 8 . 5 3 .", Pan: -0.4f),
        Melody(Brass, 1, 0.26f, """
            1 - - - 5 - - - | 6 - - 5 3 - - - | 5 - - - 7 - 5 - | 4 - - - - - . .
            1 - - - 5 - - - | 8 - - 7 6 - - - | 6 - 5 - 4 - 3 - | 2 - - - - - . .
            3 - - 5 6 - 8 - | 9 - - - 7 - - - | 10 - - 9 7 - 5 - | 8 - - - - - . .
            8 - - 7 6 - 3 - | 4 - - 5 6 - - - | 5 - - - 2 - 4 - | 5 - - - - - . .
            """),
    ], [new(Kick, 0.5f, "X.....x.X......."), new(Snare, 0.2f, "....X..x....X.xx", 4), new(Hat, 0.1f, "x.X.x.X.x.X.x.Xx", Pan: 0.3f)]);

    /// <summary>
    /// The scale's 9, where Minor has 8, gives chord 4 a major third: its pad degrees 4, 6 and 8
    /// lie at 5, 9 and 12 semitones.
    /// </summary>
    private static Song Forest() => new(104, 52, Dorian, "1174 1175 3741 3455",
    [
        new(RoundBass, -1, 0.38f, 8, "1 - . 1 . 5 1 ."),
        new(Guitar, 0, 0.36f, 8, "1 5 8 5 10 8 5 8", Pan: -0.4f),
        Melody(Flute, 1, 0.15f, """
            . . . . . . . . | 5 - 8 - 7 5 - - | 4 - - - 2 - 4 5 | 6 - - - - - . .
            . . . . 1 - 3 4 | 5 - 8 - 9 8 - - | 7 - - - 9 - 7 4 | 5 - - - - - . .
            10 - - 9 7 - 5 - | 9 - - 7 4 - - - | 6 - 8 - 11 - 9 - | 8 - - - - - . .
            7 - - 5 3 - 5 - | 6 - - 4 1 - - - | 2 - 4 - 5 - 7 - | 5 - - - - - . .
            """),
    ], [new(Tom, 0.36f, "X.....x...X....."), new(Rim, 0.1f, "....X.......X..x", Pan: -0.2f), new(Shaker, 0.16f, "x.Xxx.Xxx.Xxx.Xx", 2,
        0.4f)]);

    /// <summary>
    /// Twelve chords make twelve bars, about 34.3 s, and the melody has twelve to match. One more
    /// chord alone would start the melody again for a single bar.
    /// </summary>
    private static Song Winter() => new(84, 54, Minor, "1166 3377 4465",
    [
        new(RoundBass, -2, 0.4f, 8, "1 - - - - - 1 -"),
        new(Marimba, 1, 0.08f, 8, "1 5 8 5 9 5 8 5", Pan: -0.5f),
        Melody(Bell, 2, 0.15f, """
            5 - - - 3 - 2 - | 1 - - - - - . . | 3 - - - 5 - 6 - | 8 - - - - - . .
            7 - - - 5 - 3 - | 5 - - - - - . . | 4 - - - 2 - 4 - | 7 - - - - - . .
            6 - - - 4 - 6 - | 8 - - - 6 - 5 - | 3 - - - 1 - 3 - | 2 - - - - - . .
            """),
    ], [new(Kick, 0.42f, "X..x............"), new(Rim, 0.07f, "........X.......", 2), new(Shaker, 0.12f, "..x...X...x...Xx", 4, 0.5f)]);

    /// <summary>
    /// The chord roots stand close around the tonic, 50: chord 2 puts the guitar's 1 at 51, and
    /// chord 7 puts it at 50 - 12 + 10 = 48.
    /// </summary>
    private static Song Desert() => new(108, 50, Hijaz, "1121 1171 4421 7721",
    [
        new(RoundBass, -1, 0.38f, 8, "1 - . 1 1 - . 1"),
        new(Guitar, 0, 0.36f, 16, "1 . 1 5 . 1 8 . 1 . 5 . 8 5 . 1", Pan: -0.4f),
        Melody(Reed, 1, 0.15f, """
            . . . . . . . . | 1 2 3 - 5 - 4 3 | 4 - - 6 4 3 2 - | 1 - - - - - . .
            . . . . 3 4 5 - | 8 - 7 6 5 - - - | 7 - 6 5 4 - 2 - | 3 - - - - - . .
            8 - - 9 8 7 6 - | 4 - 6 - 8 - - - | 9 - - 8 6 - 4 - | 5 - - - - - . .
            4 - 5 6 7 - 4 - | 2 - 3 4 2 - - - | 6 5 4 3 4 3 2 - | 1 - - - - - . .
            """),
    ], [new(Tom, 0.4f, "X.......X......."), new(Hand, 0.2f, "..X.xxX...xxX.xx", Pan: 0.3f), new(Shaker, 0.13f, "XxxxXxxxXxxxXxxx", 4,
        -0.4f)]);

    /// <summary>
    /// The melody's 9 is held over a bar line, which parsing drops: one step and five dashes make
    /// six eighths, about 1.55 s.
    /// </summary>
    private static Song City() => new(116, 57, Minor, "1166 4455 1163 4675",
    [
        new(GrowlBass, -2, 0.3f, 16, "1 - . 1 8 . 1 - . 1 . 1 8 . 5 ."),
        new(Pulse, 0, 0.15f, 16, "1 3 5 8 5 3 1 3 5 8 10 8 5 3 5 8", Pan: -0.4f),
        Melody(Brass, 0, 0.24f, """
            . . . . . . . . | . . 5 7 8 - 7 5 | 6 - - - - - . . | . . 3 5 6 - 5 3
            4 - - - - - . . | . . 4 6 8 - 6 4 | 5 - - 7 - - 9 - | - - - - . . . .
            10 - - 8 - - 5 - | 8 - 9 10 - 9 8 - | 10 - - 8 - - 6 - | 7 - - - 5 - - -
            6 - - 8 - - 11 - | 10 - - - 8 - - - | 9 - - 7 - - 4 - | 5 - - - - - . .
            """),
    ], [new(Kick, 0.5f, "X...X...X...X..."), new(Snare, 0.24f, "....X.......X...", 2), new(Hat, 0.13f, "x.X.x.Xxx.X.x.Xx", Pan: 0.3f)]);

    /// <summary>
    /// The guitar rests on all four beats, steps 0, 4, 8 and 12, and plays only between them.
    /// </summary>
    private static Song Island() => new(112, 55, Mixolydian, "1741 1745 4165 4751",
    [
        new(RoundBass, -2, 0.46f, 8, "1 - - 5 - - 8 5"),
        new(Guitar, 0, 0.3f, 16, ". . 5 8 . . 3 5 . . 5 8 . 10 8 .", Pan: -0.5f),
        Melody(Marimba, 1, 0.26f, """
            5 . 5 8 . 5 3 . | 4 . 4 7 . 4 2 . | 4 . 6 8 . 6 4 6 | 5 - - . . . . .
            5 . 5 8 . 10 8 . | 9 . 9 7 . 4 7 . | 8 . 6 4 . 6 8 6 | 5 - - . . . . .
            11 . 8 6 . 8 11 . | 10 . 8 5 . 8 10 . | 10 . 8 6 . 3 6 8 | 9 - - 7 - 5 . .
            6 . 8 11 . 8 6 . | 7 . 9 11 . 9 7 . | 9 . 7 5 . 7 9 7 | 8 - - . . . . .
            """),
    ], [new(Kick, 0.42f, "X.....x.X.....x."), new(Hand, 0.17f, "..xX..X...xX.xX.", Pan: 0.4f), new(Rim, 0.09f, "X..X..X...X.X...",
        4), new(Shaker, 0.14f, "XxxxXxxxXxxxXxxx")]);

    /// <summary>
    /// The 2 near the end of the bass pattern is a scale step above the chord's root: one semitone
    /// on chord 1, but two on chord 2.
    /// </summary>
    private static Song Plant() => new(100, 48, Phrygian, "1121 1167 4421 6721",
    [
        new(GrowlBass, -1, 0.28f, 16, "1 . 1 . 1 1 . 1 . 1 1 . 1 . 2 ."),
        new(Pulse, 1, 0.1f, 16, "8 . . 5 . . 8 . . 5 . . 9 . 8 .", Pan: 0.5f),
        Melody(Strings, 2, 0.15f, """
            . . . . . . . . | 1 - - - - - - - | 2 - - - 4 - - - | 3 - - - - - . .
            . . . . . . . . | 5 - - - - - - - | 6 - - - 3 - - - | 4 - - - - - . .
            8 - - - - - 6 - | 4 - - - - - . . | 6 - - - 4 - 2 - | 5 - - - - - . .
            3 - - - 6 - - - | 7 - - - 4 - - - | 2 - - - - - - - | 1 - - - - - . .
            """),
    ], [new(Kick, 0.52f, "X..x....X.x....."), new(Anvil, 0.08f, "....X.......x...", Pan: -0.4f), new(Snare, 0.2f, "............X...",
        4), new(Hat, 0.1f, "xxXxxxXxxxXxxxXx")]);

    /// <summary>
    /// The scale's 11 gives chord 5 a major third, with pad degrees 5, 7 and 9 at 7, 11 and 14
    /// semitones. The bass groups its sixteenths as 3 + 3 + 3 + 3 + 2 + 2; a word count that is not
    /// a multiple of 16 makes Render throw.
    /// </summary>
    private static Song Boss() => new(126, 48, HarmonicMinor, "1165 1145 6415 6455",
    [
        new(GrowlBass, -1, 0.3f, 16, "1 1 . 1 1 . 1 1 . 1 1 . 8 . 5 ."),
        new(Pulse, 1, 0.14f, 16, "1 1 3 1 5 1 3 1 8 1 5 1 3 1 5 3", Pan: -0.4f),
        Melody(Brass, 1, 0.3f, """
            1 - - 1 - - 3 2 | 1 - - - . . . . | 6 - - 6 - - 8 6 | 5 - - - . . . .
            1 - - 1 - - 3 5 | 8 - - - . . . . | 8 - - 6 - - 4 6 | 7 - - - . . . .
            10 - - 8 - - 6 - | 11 - - 8 - - 6 - | 10 - - 9 8 - 5 - | 9 - - - 7 - - -
            8 - - 10 - - 8 - | 8 - - 11 - - 8 - | 9 - 9 - 7 - 7 - | 5 - - - . . . .
            """),
    ], [new(Kick, 0.5f, "X..xX...X..xX..."), new(Tom, 0.3f, "X.....X...X...xx", Pan: -0.2f), new(Snare, 0.27f,
        "....X..x....X.xx"), new(Hat, 0.12f, "XxxxXxxxXxxxXxxx", Pan: 0.3f)]);
}
