using System.Diagnostics.CodeAnalysis;

namespace Orvik.Audio;

/// <summary>The handle of a started sound. It empties when the sound stops, and a routine may yield it to wait for that.</summary>
public sealed class PlayingSound : IEnumerator, IDisposable
{
    /// <summary>The seconds reported for a sound that does not play.</summary>
    internal const float ShortestLength = 0.1f;

    private readonly bool allowWarnings;
    private AudioStream? stream;

    public PlayingSound(AudioStream? stream)
    {
        if (stream is { playing: true })
        {
            (this.stream, allowWarnings) = (stream, true);
            stream.OnStop += Dispose;
        }
    }

    public static PlayingSound Empty { get; } = new(null);

    object? IEnumerator.Current => null;

    /// <summary>The stream, for an operation that the caller should not have asked of a sound that is over.</summary>
    private AudioStream? Live
    {
        get
        {
            if (stream is null && allowWarnings)
            {
                OrvikDebug.Audio.Log("Can not access the stream because it is already completed!");
            }

            return stream;
        }
    }

    public static implicit operator float(PlayingSound sound) => sound.TimeLeft();

    /// <summary>An empty handle equals no handle.</summary>
    public static bool operator ==(PlayingSound? a, PlayingSound? b) => ReferenceEquals(a?.stream, b?.stream);

    public static bool operator !=(PlayingSound? a, PlayingSound? b) => !(a == b);

    public bool IsPlaying() => stream?.playing ?? false;

    public bool IsSequence() => stream?.IsSequence() ?? false;

    public bool IsPaused() => Live?.paused ?? false;

    public float Volume() => Live?.volume_self ?? 1f;

    public float Pitch() => Live?.pitch_self ?? 1f;

    public bool Mute() => Live?.mute_self ?? false;

    public bool Loop() => Loops() < 0;

    public int Loops() => Live is { } live ? live.sequence_playing?.repeats ?? (live.src.Loop ? -1 : 0) : 0;

    public bool IgnoreListenerPause() => Live?.src.IgnoreListenerPause ?? false;

    public AudioClip? Clip() => stream ? stream.src.Clip : null;

    public float Length() => stream?.GetLength() ?? ShortestLength;

    public float TimeLeft() => Live?.GetTimeLeft() ?? ShortestLength;

    public float Time() => Live?.src.Position ?? 0f;

    public AudioGroup? MixerGroup() => Live?.src.Group;

    public PlayingSound Time(float seconds)
    {
        Live?.src.Position = seconds;
        return this;
    }

    public PlayingSound MixerGroup(AudioGroup? group)
    {
        Live?.SetOutputMixerGroup(group);
        return this;
    }

    /// <summary>A negative volume means 1.</summary>
    public PlayingSound Volume(float volume)
    {
        Live?.SetVolume(volume < 0f ? 1f : volume);
        return this;
    }

    public PlayingSound Pitch(float pitch)
    {
        Live?.SetPitch(pitch);
        return this;
    }

    public PlayingSound Mute(bool mute)
    {
        Live?.SetMute(mute);
        return this;
    }

    public PlayingSound Loop(bool loop) => Loops(loop ? -1 : 0);

    public PlayingSound Loops(int repetitions)
    {
        Live?.SetLoops(repetitions);
        return this;
    }

    /// <summary>On an empty handle the action runs in the next frame.</summary>
    public PlayingSound OnComplete(Action? action)
    {
        if (Live is { } live)
        {
            live.OnComplete += action;
        }
        else if (action is not null)
        {
            NextFrameCall.Add(action);
        }

        return this;
    }

    /// <inheritdoc cref="OnComplete"/>
    public PlayingSound OnStop(Action? action)
    {
        if (Live is { } live)
        {
            live.OnStop += action;
        }
        else if (action is not null)
        {
            NextFrameCall.Add(action);
        }

        return this;
    }

    public PlayingSound FadeVolume(float target, float duration, Action? callback = null)
    {
        Live?.SetSmoothVolume(duration, target, callback);
        return this;
    }

    public PlayingSound Pause(bool paused)
    {
        Live?.Pause(paused);
        return this;
    }

    public void Stop() => stream?.Stop();

    public void Stop(float fade_duration) => stream?.Stop(fade_duration);

    public PlayingSound Wait() => this;

    /// <summary>Gives only a source of the group's pool.</summary>
    public bool TryGetSource([NotNullWhen(true)] out AudioSource? source)
    {
        source = Live is { } live && live.IsAttachedTo(live.container.src_parent) ? live.src : null;
        return source is not null;
    }

    /// <summary>Lets go of the sound without stopping it.</summary>
    public void Dispose()
    {
        stream?.OnStop -= Dispose;
        stream = null;
    }

    public override bool Equals(object? obj) => obj is PlayingSound { stream: not null } other && this == other;

    public override int GetHashCode() => stream?.GetHashCode() ?? 0;

    // A refused sound holds its waiter until sounds are allowed again, so that a chain of them does not rush through.
    bool IEnumerator.MoveNext() => stream is not null || !AudioControllerBase.IsValidPlay();

    void IEnumerator.Reset()
    {
    }
}
