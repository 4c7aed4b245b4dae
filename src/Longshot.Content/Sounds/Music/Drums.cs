/*
 * Builds the percussion once, when the class is first used, and shares each signal among the
 * songs. Mixing one into a track only reads it, but calling a step such as Drive or Fade on it
 * would alter it for later uses too.
 */
using static Longshot.Content.Sounds.Signal;

namespace Longshot.Content.Sounds;

internal static class Drums
{
    /// <summary>
    /// The pitch falls from 165 Hz towards 48 Hz and passes about 91 Hz after 28 ms.
    /// </summary>
    public static Signal Kick { get; } = Sine(0.4f, Glide(165f, 48f, 0.028f)).Decay(0.1f).Drive(1.6f);

    public static Signal Snare { get; } = Noise(0.3f).HighPass(1100f).LowPass(8000f).Decay(0.055f)
        .Add(Sine(0.15f, Glide(260f, 180f, 0.02f)).Decay(0.035f), 0.7f);

    public static Signal Hat { get; } = Noise(0.08f, 2).HighPass(7500f).Decay(0.016f);

    public static Signal Shaker { get; } = Noise(0.12f, 3).BandPass(6200f, 1.5f).Decay(0.028f, attack: 0.014f);

    public static Signal Tom { get; } = Sine(0.7f, Glide(140f, 72f, 0.06f)).Decay(0.16f)
        .Add(Noise(0.1f, 4).LowPass(900f).Decay(0.02f), 1.5f);

    public static Signal Hand { get; } = Ring(0.3f, 235f, 1f, 1.59f, 2.14f).Add(Noise(0.04f, 5).BandPass(2400f, 1f).Decay(0.007f), 1.2f);

    public static Signal Rim { get; } = Ring(0.09f, 830f, 1f, 2.1f);

    public static Signal Anvil { get; } = Ring(0.9f, 410f, 1f, 2.76f, 3.9f, 5.4f);

    public static Signal Cymbal { get; } = Noise(2.4f, 6).HighPass(4800f).Decay(0.5f);
}
