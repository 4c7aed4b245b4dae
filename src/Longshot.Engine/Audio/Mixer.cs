/*
 * Keeps a voice for each take of a source, with its own copy of the settings, so that mixing never
 * reads the source. Follow refreshes the voices of the sounding sources and releases the rest;
 * Read adds the voices up, drops those that are over and limits the sum. Both work on the voices
 * under one lock. A restart or a seek brings a new take, so the old voice fades out while a new
 * one begins.
 */
namespace Longshot.Engine.Audio;

/// <summary>
/// Turns the playing sources into samples. It follows them once a frame on the main thread and is read from the device's thread.
/// </summary>
public sealed class Mixer
{
    /// <summary>Gain moves by at most this much per sample: about 5 ms from silence to full, which is too slow to click.</summary>
    private const float GainStep = 1f / 220f;

    private const float LimiterKnee = 0.8f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Set by a host that has a sound device.</summary>
    public static Mixer? Output { get; set; }

    /// <summary>Fills a buffer with left and right samples in turn.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(buffer);
            }

            _voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in buffer)
        {
            sample = Limit(sample);
        }
    }

    internal void Follow(List<AudioSource> sources)
    {
        lock (_gate)
        {
            // All voices are released first and the listed sources then claim theirs back; the
            // lock keeps Read from seeing the step in between.
            foreach (var voice in _voices)
            {
                voice.Released = true;
            }

            foreach (var source in sources)
            {
                VoiceOf(source).Follow(source);
            }
        }
    }

    /// <summary>
    /// Levels up to the knee pass unchanged and louder ones bend towards 1: a level of 1 becomes
    /// 0.8 + 0.2 * tanh(1), about 0.95.
    /// </summary>
    private static float Limit(float sample) => MathF.Abs(sample) is var level and > LimiterKnee
        ? MathF.CopySign(LimiterKnee + (1f - LimiterKnee) * MathF.Tanh((level - LimiterKnee) / (1f - LimiterKnee)), sample)
        : sample;

    private Voice VoiceOf(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Take == source.Take)
            {
                return voice;
            }
        }

        _voices.Add(new Voice(source));
        return _voices[^1];
    }

    private sealed class Voice(AudioSource source)
    {
        private readonly Task<short[]> _samples = source.Clip!.Samples;
        private double _cursor = (double)source.Position * AudioClip.SampleRate;
        /// <summary>
        /// A sound from its very start keeps its attack. One that begins midway or held rises from
        /// 0, since a jump into the wave would click.
        /// </summary>
        private float _gain = source.Position == 0f && !source.IsHeld ? source.Gain : 0f;
        private float _wantedGain;
        private float _pitch;
        private bool _loop;
        private bool _held;

        public int Take { get; } = source.Take;

        public bool Released { get; set; }

        /// <summary>
        /// A voice whose samples are not ready has not been heard, so it can go without a fade.
        /// </summary>
        public bool IsOver => Released && (_gain == 0f || !_samples.IsCompletedSuccessfully);

        public void Follow(AudioSource current) =>
            (Released, _held, _wantedGain, _pitch, _loop) = (false, current.IsHeld, current.Gain, current.Pitch, current.Loop);

        public void AddTo(Span<float> buffer)
        {
            if (!_samples.IsCompletedSuccessfully)
            {
                return;
            }

            var samples = _samples.Result;
            var count = samples.Length / AudioClip.Channels;
            var target = Released || _held ? 0f : _wantedGain;
            // A held voice moves on until its fade is done, then the cursor stays put for the
            // resume. A muted one keeps moving in silence.
            for (var i = 0; i < buffer.Length && !(_held && _gain == 0f); i += AudioClip.Channels, _cursor += _pitch)
            {
                if (_cursor < 0 || _cursor >= count)
                {
                    if (!_loop || count == 0)
                    {
                        _gain = 0f;
                        return;
                    }

                    // Flooring wraps in both directions: with 100 frames, 100.25 becomes 0.25 and
                    // -0.5 becomes 99.5.
                    _cursor -= Math.Floor(_cursor / count) * count;
                }

                _gain = Maths.MoveTowards(_gain, target, GainStep);
                // Wrapping a tiny negative cursor can round up to the count itself, which would
                // index past the end.
                var whole = Math.Min((int)_cursor, count - 1);
                var (here, next) = (whole * AudioClip.Channels, (whole + 1) % count * AudioClip.Channels);
                for (var channel = 0; channel < AudioClip.Channels; channel++)
                {
                    var sample = float.Lerp(samples[here + channel], samples[next + channel], (float)(_cursor - whole));
                    buffer[i + channel] += sample * _gain / short.MaxValue;
                }
            }
        }
    }
}
