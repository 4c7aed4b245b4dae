/*
 * Runs as a coroutine started by AudioStream.Play, where each MoveNext takes one step: wait a
 * pause, play a clip, or finish or restart the pass. The stream's CompleteStream is called after
 * the last pass.
 */
namespace Orvik.Audio;

/// <summary>The routine that plays a queue of clips with pauses and repetitions on one stream.</summary>
public sealed class AudioSequenceStream(AudioStream stream, AudioHandler handler) : IEnumerator
{
    private readonly float[] intervals = handler.intervals;
    private int index;
    private bool delayNow = true;

    public object? Current { get; private set; }

    internal AudioClip?[] clips { get; } = handler.audio_clips;

    internal float length { get; } = handler.CalculateFullLength();

    internal int repeats { get; set; } = handler.repeats;

    public bool MoveNext()
    {
        Current = null;
        if (delayNow && index < intervals.Length)
        {
            Current = stream.src.IgnoreListenerPause ? Wait.RealSeconds(intervals[index]) : Wait.Seconds(intervals[index]);
            delayNow = false;
        }
        else if (index < clips.Length)
        {
            if (clips[index++] is { } clip)
            {
                stream.src.Clip = clip;
                stream.src.Play();
                Current = new WaitForEndAudio(stream);
            }

            delayNow = true;
        }
        else if (repeats is 0 or 1)
        {
            stream.CompleteStream();
            return false;
        }
        else
        {
            // Counts down the passes left: 3 becomes 2, then 1, which ends after the third pass. A
            // negative count is held at -1 and so never reaches an end.
            repeats = Math.Max(repeats - 1, -1);
            Reset();
        }

        return true;
    }

    public void Reset() => (index, delayNow) = (0, true);
}
