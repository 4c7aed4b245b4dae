namespace Longshot.Content.Sounds;

/// <summary>
/// A stereo mix of signals, which becomes a clip's samples. In a loop, what runs past the end comes in again at the start.
/// </summary>
internal sealed class Track(float seconds, bool loops = false)
{
    private const float LastFadeSeconds = 0.05f;

    private static readonly float[] WallSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0613f];
    private static readonly float[] DiffuserSeconds = [0.0051f, 0.0077f, 0.0126f];

    private readonly float[][] _channels = [new float[(int)(seconds * Signal.Rate)], new float[(int)(seconds * Signal.Rate)]];

    private int Length => _channels[0].Length;

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Track Add(Signal signal, float gain = 1f, float at = 0f, float pan = 0f)
    {
        var start = (int)(at * Signal.Rate);
        var count = loops ? signal.Samples.Length : Math.Min(signal.Samples.Length, Length - start);
        var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        for (int i = 0, index = start % Length; i < count; i++, index = index + 1 == Length ? 0 : index + 1)
        {
            _channels[0][index] += signal.Samples[i] * gain * left;
            _channels[1][index] += signal.Samples[i] * gain * right;
        }

        return this;
    }

    /// <summary>Puts everything so far in a space that takes <paramref name="tailSeconds"/> to fall silent.</summary>
    public Track Reverb(float tailSeconds, float amount)
    {
        for (var side = 0; side < _channels.Length; side++)
        {
            // A loop is run in from its own end, so that the tail is already there at its first sample.
            var dry = _channels[side];
            var leadIn = loops ? Math.Min((int)(tailSeconds * Signal.Rate), Length) : 0;
            var wet = Reflect([.. dry[^leadIn..], .. dry], tailSeconds, stretch: 1f + 0.07f * side);
            for (var i = 0; i < Length; i++)
            {
                dry[i] += wet[leadIn + i] * amount / WallSeconds.Length;
            }
        }

        return this;
    }

    /// <summary>Interleaved samples whose loudest is <paramref name="peak"/> of full scale.</summary>
    public short[] Master(float peak)
    {
        var gain = peak * short.MaxValue / _channels.Max(channel => MathF.Max(channel.Max(), -channel.Min()));
        var samples = new short[Length * AudioClip.Channels];
        for (var i = 0; i < Length; i++)
        {
            var fade = loops ? 1f : Maths.Clamp01((Length - 1 - i) / (LastFadeSeconds * Signal.Rate));
            samples[2 * i] = (short)(_channels[0][i] * gain * fade);
            samples[2 * i + 1] = (short)(_channels[1][i] * gain * fade);
        }

        return samples;
    }

    private static float[] Reflect(float[] dry, float tailSeconds, float stretch)
    {
        // Keeps the decaying feedback out of the denormal range, where arithmetic is very slow.
        const float floor = 1e-12f;
        var wet = new float[dry.Length];
        foreach (var wall in WallSeconds)
        {
            var line = new float[(int)(wall * stretch * Signal.Rate)];
            var (feedback, dulled) = (MathF.Pow(0.001f, wall / tailSeconds), 0f);
            for (int i = 0, tap = 0; i < dry.Length; i++, tap = tap + 1 == line.Length ? 0 : tap + 1)
            {
                wet[i] += dulled = float.Lerp(dulled, line[tap], 0.55f);
                line[tap] = dry[i] + dulled * feedback + floor;
            }
        }

        foreach (var diffuser in DiffuserSeconds)
        {
            var line = new float[(int)(diffuser * stretch * Signal.Rate)];
            for (int i = 0, tap = 0; i < wet.Length; i++, tap = tap + 1 == line.Length ? 0 : tap + 1)
            {
                var stored = wet[i] + 0.6f * line[tap];
                (wet[i], line[tap]) = (line[tap] - 0.6f * stored, stored);
            }
        }

        return wet;
    }
}
