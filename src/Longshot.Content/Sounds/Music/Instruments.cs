/*
 * Turns a pitch and a held time into a fresh signal by shaping oscillators, noise, or struck and
 * plucked models. Many voices make the signal longer than the note, so that it rings over what
 * follows; Fade counts its release back from that longer end.
 */
using static Longshot.Content.Sounds.Signal;

namespace Longshot.Content.Sounds;

/// <summary>Plays one note, held for a time; the sound may ring on after it.</summary>
internal delegate Signal Instrument(float hertz, float seconds);

internal static class Instruments
{
    /// <summary>Notes count semitones, with 69 for the A at 440 Hz.</summary>
    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static Signal RoundBass(float hertz, float seconds) =>
        Sine(seconds + 0.05f, hertz).Add(Saw(seconds + 0.05f, hertz).LowPass(Glide(hertz * 8f, hertz * 3f, 0.1f)), 0.5f).Decay(0.9f)
            .Fade(0.006f, 0.06f);

    public static Signal GrowlBass(float hertz, float seconds) =>
        Chorus(seconds, hertz, 0.004f).LowPass(Glide(1500f, 240f, 0.07f), 1.8f).Add(Sine(seconds, hertz), 0.7f).Drive(1.4f)
            .Fade(0.004f, 0.03f);

    /// <summary>
    /// The attack is capped at half the note, so a 0.3 s note rises in 0.15 s and still reaches
    /// full level.
    /// </summary>
    public static Signal Strings(float hertz, float seconds) =>
        Chorus(seconds + 0.5f, hertz, 0.005f).LowPass(t => 1100f + 500f * MathF.Sin(t * 1.3f)).Fade(MathF.Min(0.45f, seconds / 2f), 0.6f);

    /// <summary>
    /// The cut-off opens from 1.5 to about 6.2 times the pitch in 60 ms, then sinks back.
    /// </summary>
    public static Signal Brass(float hertz, float seconds) =>
        Chorus(seconds + 0.12f, hertz, 0.0025f).LowPass(t => hertz * (1.5f + 5f * MathF.Min(t / 0.06f, 1f) * MathF.Exp(-t)))
            .Fade(0.02f, 0.14f);

    public static Signal Flute(float hertz, float seconds) => Sine(seconds + 0.1f, Vibrato(hertz))
        .Add(Sine(seconds + 0.1f, Vibrato(hertz * 2f)), 0.22f)
        .Add(Noise(seconds + 0.1f).BandPass(hertz * 2f, 5f), 0.45f)
        .Fade(0.05f, 0.14f);

    /// <summary>
    /// The cut-off is constant, but only the overload that takes a Shape accepts a resonance.
    /// </summary>
    public static Signal Reed(float hertz, float seconds) =>
        Saw(seconds + 0.06f, Vibrato(hertz)).LowPass(_ => 1700f, 2.2f).HighPass(350f).Fade(0.03f, 0.09f);

    public static Signal Guitar(float hertz, float seconds) => Pluck(seconds + 0.6f, hertz).Fade(0.002f, 0.4f);

    public static Signal Bell(float hertz, float seconds) => Ring(seconds + 2f, hertz, 1f, 2f, 4.02f, 5.43f);

    /// <summary>
    /// Ring weakens and shortens partials by position, not by pitch, so listing 3.98 before 2.01
    /// keeps the higher one louder and longer.
    /// </summary>
    public static Signal Marimba(float hertz, float seconds) => Ring(seconds + 0.7f, hertz, 1f, 3.98f, 2.01f);

    public static Signal Pulse(float hertz, float seconds) =>
        Chorus(seconds + 0.15f, hertz, 0.003f).LowPass(Glide(hertz * 9f, hertz * 1.5f, 0.07f), 1.6f).Decay(0.16f, attack: 0.003f);

    /// <summary>
    /// At 440 Hz the swing grows over half a second to about 3 Hz either way, some five times a
    /// second.
    /// </summary>
    private static Shape Vibrato(float hertz) => t => hertz * (1f + 0.007f * MathF.Min(t * 2f, 1f) * MathF.Sin(t * 33f));

    private static Signal Chorus(float seconds, float hertz, float detune) =>
        new Signal(seconds).Add(Saw(seconds, hertz * (1f - detune)), 0.55f).Add(Saw(seconds, hertz * (1f + detune)), 0.55f);
}
