using System.Globalization;

namespace Longshot.Content.Sounds;

/// <summary>
/// A line of music. Its pattern has one word per step: a scale degree counted from 1, "-" to hold, "." to rest; bar lines are for the
/// reader. A pattern repeats until the song ends.
/// </summary>
/// <param name="Octave">Above or below the song's tonic.</param>
/// <param name="FollowsChords">Degrees count from the root of the bar's chord rather than from the tonic.</param>
internal sealed record Line(Instrument Instrument, int Octave, float Gain, int StepsPerBar, string Pattern, bool FollowsChords = true,
    float Pan = 0f);

/// <summary>One bar of sixteenths: "X" is a strong stroke and "x" a light one.</summary>
internal sealed record Beat(Signal Drum, float Gain, string Pattern, int FromBar = 0, float Pan = 0f);

/// <summary>A loop in four-four time.</summary>
/// <param name="Tonic">As a note of <see cref="Instruments.Hertz"/>.</param>
/// <param name="Scale">Seven semitone offsets.</param>
/// <param name="Chords">The degree of each bar's root, as a digit.</param>
internal sealed record Song(int BeatsPerMinute, int Tonic, int[] Scale, string Chords, Line[] Lines, Beat[] Beats)
{
    private const float Peak = 0.85f;
    private const int BarsPerSection = 8;

    private static readonly (int Degree, float Pan)[] PadVoices = [(1, -0.6f), (3, 0.6f), (5, 0f)];

    public float Seconds => Roots.Length * BarSeconds;

    private int[] Roots { get; } = [.. Chords.Where(char.IsDigit).Select(digit => digit - '0')];

    private float BarSeconds => 4 * 60f / BeatsPerMinute;

    public short[] Render()
    {
        var track = new Track(Seconds, loops: true);
        var pads = PadVoices.Select(voice => new Line(Instruments.Strings, 0, 0.085f, 1, $"{voice.Degree}", Pan: voice.Pan));

        // The bass and the drums join after the reverb, which would only muddy them.
        var lines = Lines.Concat(pads).ToLookup(line => line.Octave < 0);
        lines[false].ToList().ForEach(line => Play(line, track));
        track.Reverb(2f, 0.7f);
        lines[true].ToList().ForEach(line => Play(line, track));
        Array.ForEach(Beats, beat => Play(beat, track));
        for (var bar = 0; bar < Roots.Length; bar += BarsPerSection)
        {
            track.Add(Drums.Cymbal, 0.07f, bar * BarSeconds, pan: 0.4f);
        }

        return track.Master(Peak);
    }

    private void Play(Line line, Track track)
    {
        var words = line.Pattern.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length % line.StepsPerBar != 0)
        {
            throw new FormatException($"This pattern does not fill whole bars: {line.Pattern}");
        }

        var stepSeconds = BarSeconds / line.StepsPerBar;
        Dictionary<(int Note, int Steps), Signal> notes = [];
        for (var step = 0; step < Roots.Length * line.StepsPerBar; step++)
        {
            if (int.TryParse(words[step % words.Length], CultureInfo.InvariantCulture, out var degree))
            {
                var held = 1 + words.Skip(step % words.Length + 1).TakeWhile(word => word == "-").Count();
                var note = NoteOf(degree + (line.FollowsChords ? ChordShift(step / line.StepsPerBar) : 0)) + 12 * line.Octave;
                if (!notes.TryGetValue((note, held), out var signal))
                {
                    notes[(note, held)] = signal = line.Instrument(Instruments.Hertz(note), held * stepSeconds);
                }

                track.Add(signal, line.Gain * (step % 2 == 0 || line.StepsPerBar == 1 ? 1f : 0.8f), step * stepSeconds, line.Pan);
            }
        }
    }

    private void Play(Beat beat, Track track)
    {
        for (var step = beat.FromBar * beat.Pattern.Length; step < Roots.Length * beat.Pattern.Length; step++)
        {
            if (beat.Pattern[step % beat.Pattern.Length] is var stroke and not '.')
            {
                track.Add(beat.Drum, beat.Gain * (stroke == 'X' ? 1f : 0.45f), step * BarSeconds / beat.Pattern.Length, beat.Pan);
            }
        }
    }

    // The sixth and seventh lie below the tonic, so that the accompaniment stays in one register.
    private int ChordShift(int bar) => Roots[bar] > 5 ? Roots[bar] - 8 : Roots[bar] - 1;

    private int NoteOf(int degree)
    {
        var (octave, index) = Math.DivRem(degree - 1 + Scale.Length, Scale.Length);
        return Tonic + 12 * (octave - 1) + Scale[index];
    }
}
