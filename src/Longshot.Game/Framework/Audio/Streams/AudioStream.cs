/*
 * Plays one sound at a time on an audio source and can be used again after each. Play applies the
 * handler's settings, then starts either a single clip or an AudioSequenceStream. A natural end
 * arrives at CompleteStream, from the stop monitor or the sequence, and a forced one at Stop; both
 * pass through the parameterless Stop, which resets the state and empties the handles through
 * OnStop. The source gets the stream's own volume, pitch and mute combined with the group's.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvik.Audio;

/// <summary>One source of a group, with the volume, pitch, mute and subscribers of the sound that it plays.</summary>
public sealed class AudioStream
{
    private const OrvikDebug Channel = OrvikDebug.Audio;

    /// <summary>
    /// Null when no monitor runs; StartSoundStopMonitor relies on that.
    /// </summary>
    private Routine? sound_stop_monitor;
    private Routine? smooth_volume_change_action;

    public AudioStream(AudioSource source, AudioStreamContainer group)
    {
        (src, container) = (source, group);
        source.PlayOnEnable = false;
        group.BindStream(this);
    }

    internal AudioSource src { get; }

    internal AudioStreamContainer container { get; }

    /// <summary>From the start until the stop; a paused sound is still playing.</summary>
    internal bool playing { get; private set; }

    internal bool paused { get; private set; }

    internal bool mute_self { get; private set; }

    internal float volume_self { get; private set; } = 1f;

    internal float pitch_self { get; private set; } = 1f;

    internal Action? OnComplete { get; set; }

    internal SafeEvent<Action>? OnStop { get; set; }

    internal AudioSequenceStream? sequence_playing { get; private set; }

    /// <summary>False also when a caller's source has been destroyed.</summary>
    public static implicit operator bool([NotNullWhen(true)] AudioStream? stream) => stream is { src.IsDestroyed: false };

    /// <param name="firstOnly">Plays the first clip directly rather than all as a queue.</param>
    public PlayingSound Play(AudioHandler handler, bool firstOnly)
    {
        if (src.IsDestroyed)
        {
            Channel.Error("Play is called on null AudioSource");
            return PlayingSound.Empty;
        }

        OnComplete = handler.complete_action;
        OnStop?.Clear();
        OnStop += handler.stop_action;
        (playing, paused) = (true, false);
        (src.IgnoreListenerPause, src.Loop) = (handler.ignore_pause, firstOnly && handler.loop);
        SetOutputMixerGroup(handler.mixer_group);
        // Comes after IgnoreListenerPause is set, since SetPitch reads it to decide whether the
        // time scale applies.
        SetPitch(handler.pitch);
        // Clears the mute left by the previous sound; a muted group still keeps the source silent.
        SetMute(false);
        SetVolume(handler.volume);

        // Made before playback begins: a sound that ends at once must leave an empty handle, even if the stream is reused by then.
        var handle = new PlayingSound(this);
        if (firstOnly)
        {
            PlayClip(handler);
        }
        else
        {
            src.Position = 0f;
            Channel.Log($"Playing sequence {Utils.ConvertToString([.. handler.audio_clips.Select(clip => clip?.AssetName)])}");
            // The field is assigned before Start is called, so a sequence that ended within that
            // call would be cleared by Stop and not set again afterwards.
            CoroutineHandler.Start(sequence_playing = new AudioSequenceStream(this, handler));
        }

        return handle;
    }

    public void SetVolume(float volume)
    {
        volume_self = volume;
        OnGroupVolume(container.VolumeMultiplierForStreams());
    }

    /// <summary>
    /// Leaves volume_self alone, so the sound keeps its share when the group changes: 0.5 in a
    /// group at 0.8 gives 0.4, and at 0.4 gives 0.2.
    /// </summary>
    public void OnGroupVolume(float groupVolume) => src.Volume = volume_self * groupVolume;

    public void SetMute(bool mute) => (mute_self, src.Mute) = (mute, mute || container.IsMuted());

    public void SetPitch(float pitch) =>
        (pitch_self, src.Pitch) = (pitch, container.HandleTimeScale && !src.IgnoreListenerPause ? pitch * Time.Scale : pitch);

    public void SetOutputMixerGroup(AudioGroup? group) => src.Group = group;

    public void SetLoops(int repetitions)
    {
        src.Loop = sequence_playing is null && repetitions < 0;
        if (sequence_playing is not null)
        {
            // Counts from the current pass: 3 means this one and two more.
            sequence_playing.repeats = repetitions;
        }
        else if (src.Loop)
        {
            // A looping clip has no end, so nothing may wait to complete it.
            KillSoundStopMonitor();
        }
        else
        {
            if (repetitions > 1)
            {
                Channel.Error(
                    "Set repetitions not supported for started single play. Try set number of repetitions before Start playback.");
            }

            StartSoundStopMonitor();
        }
    }

    public bool IsSequence() => sequence_playing is not null;

    /// <summary>
    /// A destroyed source belongs to no holder, so Stop unbinds its stream and GetEmpty passes it
    /// over.
    /// </summary>
    public bool IsAttachedTo(GameObject holder) => !src.IsDestroyed && src.GameObject == holder;

    public string GetClipName() => src.Clip?.AssetName ?? "";

    /// <summary>
    /// A whole-sequence search also finds clips that have played already or are still to come;
    /// otherwise only the clip now on the source counts.
    /// </summary>
    public bool IsPlayingClip(string name, bool searchInWholeSequence) =>
        playing && (searchInWholeSequence && sequence_playing is { } queue
            ? queue.clips.Any(clip => IsNamed(clip, name)) : IsNamed(src.Clip, name));

    /// <summary>
    /// The pitch's sign does not matter: a 10 second clip at pitch -2 lasts 5 seconds. The time
    /// scale is left out.
    /// </summary>
    public float GetLength() => sequence_playing?.length ?? (src.Clip is { } clip ? clip.Length / MathF.Abs(pitch_self) : 0f);

    /// <summary>For a queue this stays at its full length.</summary>
    public float GetTimeLeft() => !playing
        ? PlayingSound.ShortestLength
        : sequence_playing?.length ?? ((src.Clip?.Length ?? 0f) - src.Position) / MathF.Abs(pitch_self);

    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        // A new fade replaces the running one, whose callback is then not called.
        smooth_volume_change_action.Kill();
        if (duration > 0f)
        {
            smooth_volume_change_action = CoroutineHandler.Start(FadeVolume(duration, Maths.Clamp01(target), callback));
            return;
        }

        SetVolume(target);
        callback?.Invoke();
    }

    public void Stop(float fade_duration)
    {
        // An idle stream must not fade: the fade would go on to silence and stop the next sound played on it.
        if (!playing || src.IsDestroyed)
        {
            Stop();
            return;
        }

        // Without a looping source the fade is cut to the time left, so 3 seconds with 1 remaining
        // becomes 1. For a queue that limit is the length of a full pass.
        SetSmoothVolume(src.Loop ? fade_duration : MathF.Min(fade_duration, GetTimeLeft()), 0f, Stop);
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        smooth_volume_change_action.Kill();
        CoroutineHandler.Stop(sequence_playing);
        KillSoundStopMonitor();
        // Only streams of the pool stay bound for reuse.
        if (!IsAttachedTo(container.src_parent))
        {
            container.UnbindStream(this);
        }

        (playing, paused, sequence_playing, OnComplete) = (false, false, null, null);
        if (src.IsDestroyed)
        {
            Channel.Log("Stop is called on null AudioSource");
        }
        else
        {
            // Logged before the clip is cleared, because the message contains its name.
            LogClip("Stopped");
            src.Stop();
            src.Clip = null;
        }

        // Comes last, so subscribers find the stream already idle. The handles let go of it here.
        OnStop?.InvokeAndClear();
    }

    public void Pause(bool pause)
    {
        if (src.IsDestroyed || !playing)
        {
            Channel.Error(src.IsDestroyed ? "Pause is called on null AudioSource" : "Pause is called on non-playing AudioStream");
            return;
        }

        paused = pause;
        if (pause)
        {
            src.Pause();
        }
        else
        {
            src.Resume();
        }
    }

    /// <summary>
    /// Does nothing while a monitor is running, so one end is not reported by two of them.
    /// </summary>
    public void StartSoundStopMonitor() => sound_stop_monitor ??= CoroutineHandler.Start(new WaitForEndAudio(this), CompleteStream);

    public void KillSoundStopMonitor()
    {
        sound_stop_monitor.Kill();
        sound_stop_monitor = null;
    }

    /// <summary>The natural end: stop subscribers hear of it before completion subscribers.</summary>
    public void CompleteStream()
    {
        if (playing)
        {
            // Taken before Stop, which clears the field, and run after it, so a completion action
            // that starts a new sound finds this stream free.
            var completed = OnComplete;
            LogClip("Completed");
            Stop();
            Utils.Guard(completed, "Audio On Complete");
        }
    }

    public void LogClip(string msg, bool error = false)
    {
        if (error || OrvikSettings.settings.audio_controller_debug)
        {
            Action<string> write = error ? EngineLog.Error : EngineLog.Info;
            write($"Audio: {(src.IsDestroyed ? "source is missing" : src.Name)} [{GetClipName()}] {msg}");
        }
    }

    /// <summary>
    /// A missing clip matches no name. The name itself must not be null.
    /// </summary>
    private static bool IsNamed(AudioClip? clip, string name) => name.Equals(clip?.AssetName, StringComparison.OrdinalIgnoreCase);

    private void PlayClip(AudioHandler handler)
    {
        src.Clip = handler.audio_clips[0];
        // A start time beyond the end wraps around: 12 seconds into a 5 second clip begins at 2. A
        // missing or zero-length clip begins at 0, as the remainder by zero would not be a number.
        src.Position = handler.start_time > 0f && src.Clip is { Length: > 0f } clip ? handler.start_time % clip.Length : 0f;
        src.Play();
        LogClip("Play");
        if (!handler.loop && handler.managed_call_stop)
        {
            StartSoundStopMonitor();
        }
    }

    private IEnumerator FadeVolume(float seconds, float target, Action? callback)
    {
        var speed = Utils.CalcMultiplier(volume_self, target, seconds);
        while (volume_self != target)
        {
            // A sound that ignores the pause fades by unscaled time, so its fade still ends while
            // the game stands still.
            SetVolume(Maths.MoveTowards(volume_self, target, speed * (src.IgnoreListenerPause ? Time.UnscaledDeltaTime : Time.DeltaTime)));
            yield return null;
        }

        callback?.Invoke();
    }
}
