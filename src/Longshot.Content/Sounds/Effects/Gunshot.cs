using static Longshot.Content.Sounds.Signal;

namespace Longshot.Content.Sounds;

/// <summary>The voice of one weapon family: a crack, a thump in the chest, the blast, and what the hills send back.</summary>
/// <param name="ThumpHertz">Lower for a larger calibre.</param>
/// <param name="BlastSeconds">How long the blast holds.</param>
/// <param name="BrightnessHertz">The top of the blast.</param>
/// <param name="Echo">The loudness of the far echoes.</param>
internal sealed record Gunshot(float ThumpHertz, float BlastSeconds, float BrightnessHertz, float Echo)
{
    public Track Into(Track track)
    {
        var report = new Signal(BlastSeconds * 8f)
            .Add(Noise(0.03f, 2).HighPass(2500f).Decay(0.005f), 1.1f)
            .Add(Sine(BlastSeconds * 8f, Glide(ThumpHertz * 3.2f, ThumpHertz, 0.018f)).Decay(BlastSeconds), 0.9f)
            .Add(Noise(BlastSeconds * 8f, 3).LowPass(Glide(BrightnessHertz, BrightnessHertz / 9f, BlastSeconds)).Decay(BlastSeconds), 1.7f)
            .Drive(2.2f);
        var far = Noise(1.2f, 4).LowPass(Glide(1400f, 260f, 0.3f)).Decay(0.22f, attack: 0.02f);
        return track.Add(report)
            .Add(far, Echo * 1.5f, at: 0.05f)
            .Add(far, Echo * 0.8f, at: 0.27f, pan: -0.7f)
            .Add(far, Echo * 0.45f, at: 0.52f, pan: 0.7f)
            .Reverb(0.4f + Echo * 2f, 0.3f);
    }

    /// <summary>Metal sliding home, as of a bolt or a spent case.</summary>
    public static Signal Clack(float hertz) => Ring(0.12f, hertz, 1f, 1.73f, 2.9f)
        .Add(Noise(0.05f, 5).BandPass(hertz * 2f, 1.5f).Decay(0.009f), 2.5f);
}
