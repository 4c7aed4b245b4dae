namespace Orvik.Audio;

/// <summary>
/// Waits until a stream's clip has ended, and meanwhile keeps its pitch with the time scale where the group asks for that.
/// </summary>
public sealed class WaitForEndAudio(AudioStream stream) : IEnumerator
{
    public object? Current => null;

    public bool MoveNext()
    {
        if (stream.container.HandleTimeScale)
        {
            stream.SetPitch(stream.pitch_self);
        }

        return stream && (stream.src.IsPlaying || stream.src.IsPaused || stream.src.PositionInSamples != 0);
    }

    public void Reset()
    {
    }
}
