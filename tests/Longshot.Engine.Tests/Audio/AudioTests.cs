/*
 * Checks how a source plays without an output device and through a mixer. Its clip is one second
 * of a constant half-scale level, so each expected sample is a plain product of volumes.
 */
namespace Longshot.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    private readonly AudioSource _source = new GameObject("source").Add(new AudioSource
    {
        Clip = new AudioClip(1f, () => [.. Enumerable.Repeat((short)(short.MaxValue / 2), AudioClip.SampleRate * AudioClip.Channels)]),
    });

    [IsolatedFact]
    public void WithoutADeviceASoundHoldsWhilePausedAndEndsOnTimeAtAnyTimeScale()
    {
        (Time.Scale, _source.Pitch) = (0f, 2f);
        _source.Play();
        // Time.Scale is 0, yet 0.25 s of host time at pitch 2 moves the sound on by 0.5 s.
        Host.Run(0.25f);
        AudioListener.Paused = true;
        Host.Run(1f);
        Assert.Equal(0.5f, _source.Position, 0.01f);

        AudioListener.Paused = false;
        Host.Run(0.3f);
        Assert.Equal((false, 0), (_source.IsPlaying, _source.PositionInSamples));
    }

    [IsolatedFact]
    public void TheMixerAppliesVolumesAndFadesAStoppedSoundWithoutAClick()
    {
        var (mixer, buffer) = (Mixer.Output = new Mixer(), new float[2000]);
        SpinWait.SpinUntil(() => _source.Clip!.Samples.IsCompleted);
        (_source.Volume, AudioListener.Volume) = (0.5f, 0.8f);
        _source.Play();
        Host.Step();
        mixer.Read(buffer);
        // Half-scale samples times 0.5 times 0.8 give 0.2.
        Assert.All(buffer, sample => Assert.Equal(0.2f, sample, 0.001f));

        _source.Stop();
        Host.Step();
        mixer.Read(buffer);
        // A hard cut would start at 0; the fade starts from the old level and reaches 0 within the
        // buffer.
        Assert.InRange(buffer[0], 0.19f, 0.2f);
        Assert.Equal(0f, buffer[^1]);
    }
}
