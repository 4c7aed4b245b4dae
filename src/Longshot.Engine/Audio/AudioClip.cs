namespace Longshot.Engine.Audio;

/// <summary>
/// A stereo sound of known length. Its samples are made on a worker when they are first wanted, so a silent run never pays for them.
/// </summary>
public sealed class AudioClip(float seconds, Func<short[]> render) : Asset
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lazy<Task<short[]>> _samples = new(() => Task.Run(render));

    /// <summary>In seconds.</summary>
    public float Length { get; } = seconds;

    /// <summary>The length in samples of one channel.</summary>
    public int SampleCount => (int)(Length * SampleRate);

    /// <summary>Left and right in turn.</summary>
    public Task<short[]> Samples => _samples.Value;
}
