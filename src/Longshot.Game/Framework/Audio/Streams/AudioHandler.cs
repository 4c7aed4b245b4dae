namespace Orvik.Audio;

/// <summary>Sets a sound up and starts it. While it plays, the settings that can still change go to its handle.</summary>
public sealed class AudioHandler(AudioClip?[]? clips = null)
{
    private const float RefusedStopDelaySeconds = 1f;

    private int stream_group_id;
    private bool duplicates_allowed = true;
    private PlayingSound? playingSound;

    public bool isSoundStarted => Started is not null;

    internal AudioClip?[] audio_clips { get; } = clips ?? [];

    internal bool loop { get; private set; }

    internal float volume { get; private set; } = 1f;

    internal float pitch { get; private set; } = 1f;

    internal bool ignore_pause { get; private set; }

    internal bool managed_call_stop { get; private set; } = true;

    internal int repeats { get; private set; }

    internal float start_time { get; private set; }

    internal float[] intervals { get; private set; } = [];

    internal AudioGroup? mixer_group { get; private set; }

    internal Action? complete_action { get; private set; }

    internal Action? stop_action { get; private set; }

    private PlayingSound? Started => playingSound?.IsPlaying() ?? false ? playingSound : null;

    /// <summary>The time left; a sound that has not started yet is started.</summary>
    public static implicit operator float(AudioHandler handler) => handler.Started?.TimeLeft() ?? handler.Start().Length();

    public bool Loop() => loop;

    public float Pitch() => pitch;

    public float Volume() => volume;

    public AudioHandler Group(int index)
    {
        stream_group_id = CanChange(nameof(Group)) ? index : stream_group_id;
        return this;
    }

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    /// <summary>A negative volume means 1.</summary>
    public AudioHandler Volume(float value)
    {
        if (Started?.Volume(value) is null)
        {
            volume = value < 0f ? 1f : value;
        }

        return this;
    }

    public AudioHandler SetVolume(float value) => Volume(value);

    public AudioHandler Loop(bool value) => Loops(value ? -1 : 0);

    public AudioHandler SetLoop(bool value) => Loop(value);

    /// <summary>How often the whole queue plays: 0 and 1 are once, and a negative count never ends.</summary>
    public AudioHandler Loops(int repetitions)
    {
        if (Started?.Loops(repetitions) is null)
        {
            (loop, repeats) = (repetitions < 0, repetitions);
        }

        return this;
    }

    public AudioHandler Pitch(float value)
    {
        if (Started?.Pitch(value) is null)
        {
            pitch = value;
        }

        return this;
    }

    public AudioHandler SetPitch(float value) => Pitch(value);

    /// <summary>Called when the sound ends by itself.</summary>
    public AudioHandler OnComplete(Action? action)
    {
        if (Started?.OnComplete(action) is null)
        {
            complete_action += action;
        }

        return this;
    }

    /// <summary>Called however the sound ends, and also when it never began.</summary>
    public AudioHandler OnStop(Action? action)
    {
        if (Started?.OnStop(action) is null)
        {
            stop_action += action;
        }

        return this;
    }

    public AudioHandler MixerGroup(AudioGroup? group)
    {
        if (Started?.MixerGroup(group) is null)
        {
            mixer_group = group;
        }

        return this;
    }

    public AudioHandler SetMixerGroup(AudioGroup? group) => MixerGroup(group);

    /// <summary>The sound plays on while the game is paused, and its waits and fades count real time.</summary>
    public AudioHandler IgnorePause(bool value = true)
    {
        ignore_pause = CanChange("Ignore Pause") ? value : ignore_pause;
        return this;
    }

    public AudioHandler SetIgnorePause(bool value = true) => IgnorePause(value);

    /// <summary>Seconds to wait before each clip; one more entry is waited after the last.</summary>
    public AudioHandler Intervals(params float[]? pauses)
    {
        intervals = CanChange(nameof(Intervals)) ? pauses ?? [] : intervals;
        return this;
    }

    public AudioHandler SetIntervals(params float[]? pauses) => Intervals(pauses);

    public AudioHandler AddIntervals(params float[]? pauses) => pauses is null or []
        ? this
        : Intervals(intervals is [] ? pauses : [.. intervals.Select((pause, index) => pause + pauses.ElementAtOrDefault(index))]);

    /// <summary>Without duplicates, a clip that plays in the group already takes these settings instead of starting again.</summary>
    public AudioHandler AllowDuplicate(bool value)
    {
        duplicates_allowed = CanChange(nameof(AllowDuplicate)) ? value : duplicates_allowed;
        return this;
    }

    public AudioHandler StartTime(float seconds)
    {
        start_time = CanChange(nameof(StartTime)) ? seconds : start_time;
        return this;
    }

    [Obsolete($"Has no effect. Give the source to {nameof(Start)}.")]
    public AudioHandler Source(AudioSource source) => this;

    /// <summary>A single clip then never completes, and keeps its stream until it is stopped.</summary>
    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    /// <summary>Says that the builder may never be started, which only an editor would warn about.</summary>
    public AudioHandler DisableWarning() => this;

    /// <param name="source">Plays on this instead of on a source of the group's pool.</param>
    /// <returns><see cref="PlayingSound.Empty"/> when there is no clip, or while a transition refuses new sounds.</returns>
    public PlayingSound Start(AudioSource? source = null)
    {
        if (audio_clips is [])
        {
            return playingSound = PlayingSound.Empty.OnComplete(complete_action).OnStop(stop_action);
        }

        if (!AudioControllerBase.IsValidPlay())
        {
            if (stop_action is not null)
            {
                DelayedCallHandler.Invoke(this, stop_action, RefusedStopDelaySeconds);
            }

            return playingSound = PlayingSound.Empty;
        }

        var group = AudioControllerBase.GetGroup(stream_group_id);
        if (!duplicates_allowed && group.GetPlaying(audio_clips[0]?.AssetName) is { } same)
        {
            same.OnComplete(complete_action).OnStop(stop_action).Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
            return playingSound = same.IsSequence() ? same.Loops(repeats) : same.Loop(loop);
        }

        group.OnPrepareNewSound();
        var stream = source is null ? group.GetEmpty() : new AudioStream(source, group);
        playingSound = stream.Play(this, firstOnly: audio_clips.Length == 1 && repeats <= 1 && intervals is []);
        complete_action = null;
        return playingSound;
    }

    public PlayingSound Play(AudioSource? source = null) => Start(source);

    /// <summary>The handle; a sound that has not started yet is started.</summary>
    public PlayingSound Playing() => Started ?? Start();

    /// <inheritdoc cref="Playing"/>
    public PlayingSound Wait() => Playing();

    /// <summary>Plays as a voice, and tells <paramref name="animation_action"/> when the speaking begins and when it completes.</summary>
    /// <returns>Nothing while the group is muted.</returns>
    public PlayingSound? StartPhrase(Action<bool>? animation_action)
    {
        if (!isSoundStarted)
        {
            LikeVoice();
        }

        if (AudioControllerBase.GetGroup(stream_group_id).IsMuted())
        {
            return null;
        }

        if (animation_action is not null)
        {
            animation_action(true);
            OnComplete(() => animation_action(false));
        }

        return Playing();
    }

    /// <summary>Seconds of one pass, without the pause after the last clip.</summary>
    public float CalculateFullLength() => PlayingSound.ShortestLength + audio_clips
        .Select((clip, index) =>
            intervals.ElementAtOrDefault(index) + (clip is null ? 0f : Time.DeltaTime + clip.Length / MathF.Abs(pitch)))
        .Sum();

    private bool CanChange(string setting)
    {
        if (isSoundStarted)
        {
            OrvikDebug.Audio.Error($"Can't be changed {setting} after start");
        }

        return !isSoundStarted;
    }
}
