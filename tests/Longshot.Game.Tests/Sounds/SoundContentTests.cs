/*
 * Loads each registered clip and checks its decoded samples for length, loudness and a smooth join
 * between end and start. All decoding tasks are awaited before the checks, which read only the
 * left channel.
 */
using Longshot.Content;

namespace Longshot.Tests.Sounds;

public sealed class SoundContentTests : GameTest
{
    [IsolatedFact]
    public void EveryClipIsAsLongAsItSaysAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        GameContent.Register();
        var clips = ResourceStore.LoadAll<AudioClip>("Sounds");
        Assert.NotEmpty(clips);
        Task.WaitAll(clips.Select(clip => clip.Samples));
        Assert.All(clips, clip =>
        {
            // Samples are interleaved, so the left channel is each index divisible by the channel
            // count. Widening to int keeps Math.Abs from overflowing on -32768.
            var left = clip.Samples.Result.Where((_, index) => index % AudioClip.Channels == 0).Select(sample => (int)sample).ToArray();
            Assert.Equal(clip.SampleCount, left.Length);
            // The peak must lie between 6553 and 32766, so neither near silence nor full scale
            // passes.
            Assert.InRange(left.Max(Math.Abs), short.MaxValue / 5, short.MaxValue - 1);

            // The step from the last sample to the first must be no larger than the steps around it.
            var steps = left[^200..].Zip(left[^199..])
                .Concat(left[..199].Zip(left[1..]))
                .Select(pair => Math.Abs(pair.First - pair.Second));
            // The reference is the largest of 199 steps at each end.
            Assert.True(Math.Abs(left[^1] - left[0]) <= steps.Max(), clip.AssetName);
            Assert.True(!clip.AssetName.StartsWith("bgm_", StringComparison.Ordinal) || clip.Length >= 30f, clip.AssetName);
        });
    }
}
