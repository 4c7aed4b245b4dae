/*
 * Keeps the streams of one group and spreads its volume, mute and time scale settings over them. A
 * change here is pushed to the bound streams, and a stream reads the group's values again when it
 * sets its own. AudioHandler.Start calls OnPrepareNewSound before GetEmpty, so a solo group frees
 * its streams before an idle one is sought. Streams on a caller's source are bound too, but leave
 * when they stop. Players of sound outside the pool join in through the events.
 */
namespace Orvik.Audio;

/// <summary>One audio group: a pool of streams with a stored volume and mute switch. Its sounds outlive scenes.</summary>
public sealed class AudioStreamContainer
{
    public const string settings_volume_pref = "orvikgroupvolume";
    public const string settings_muted_pref = "orvikgroupmuted";

    private const OrvikDebug Channel = OrvikDebug.Audio;
    private const float FadeStepSeconds = 0.2f;

    private readonly string stream_type_name;
    private readonly AudioGroupSettings group_settings;
    private readonly List<AudioStream> elements = [];
    private float volume;
    private bool mute;
    private bool handle_time_scale;
    private bool solo_playing;
    private Routine? fadeVolumeAction;
    private SafeEvent<Action<bool>>? groupMuted;

    public AudioStreamContainer(AudioGroupSettings group_settings, string name)
    {
        (this.group_settings, stream_type_name, solo_playing) = (group_settings, name, group_settings.isSoloGroup);
        // Both keys end in the group's name, so a renamed group loses its stored settings.
        volume = Device.Preferences.GetFloat(settings_volume_pref + name, 1f);
        mute = Device.Preferences.GetInt(settings_muted_pref + name) == 1;
        src_parent = new GameObject($"[{name}] AudioSources");
        src_parent.KeepAcrossScenes();
    }

    /// <summary>Lets players of sound outside the pool count their own sounds in. There is no name when the whole group is meant.</summary>
    public delegate void CounterCallback(string? snd_name, ref int counter);

    /// <summary>Asked when the group itself finds no such sound playing.</summary>
    public event CounterCallback? OnSoundPlayingRequest;

    public event CounterCallback? OnStopSound;

    /// <summary>Told the volume times the multiplier.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool> OnGroupMuted
    {
        add => groupMuted += value;
        remove => groupMuted -= value;
    }

    /// <summary>A new sound first stops the others.</summary>
    public bool Solo
    {
        get => solo_playing;
        set => solo_playing = value;
    }

    /// <summary>Whether pitch follows the time scale.</summary>
    public bool HandleTimeScale
    {
        get => handle_time_scale;
        set
        {
            handle_time_scale = value;
            // Handing each stream its own pitch makes it work out the source's pitch anew: 1.5 at
            // time scale 0.5 becomes 0.75, and 1.5 again once this is off.
            elements.ForEach(stream => stream.SetPitch(stream.pitch_self));
        }
    }

    /// <summary>Writing this stores nothing.</summary>
    public float Volume
    {
        get => volume;
        set => SetVolume(value, save_prefs: false);
    }

    /// <summary>
    /// Carries the pool's sources. A stream whose source sits on another object belongs to a caller
    /// and is not reused.
    /// </summary>
    internal GameObject src_parent { get; }

    private string LogPrefix => $"Audio group {stream_type_name}";

    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    public bool IsMusicLike() => group_settings.isMusicLike;

    public bool IsMuted() => mute;

    public void SetVolume(float volume, bool save_prefs)
    {
        StoreVolume(volume, save_prefs);
        var effective = volume * group_settings.volume_multiplier;
        elements.ForEach(stream => stream.OnGroupVolume(effective));
        // Subscribers must use the argument, as Volume still returns the old value until the last
        // line.
        Utils.Guard(() => OnGroupVolumeChanged?.Invoke(effective), LogPrefix);
        this.volume = volume;
    }

    /// <summary>Fades in real time, five steps a second.</summary>
    public void SetVolume(float volume, float duration, bool save_prefs)
    {
        if (duration <= 0f)
        {
            SetVolume(volume, save_prefs);
            return;
        }

        // The target is stored at once rather than per step, so a fade that is cut short still
        // leaves it in the preferences.
        StoreVolume(volume, save_prefs);
        fadeVolumeAction.Kill();
        fadeVolumeAction = CoroutineHandler.Start(FadeVolume(Maths.Clamp01(volume), duration));
    }

    public void Mute(bool param, bool save_prefs)
    {
        // Set before the streams are told, because their SetMute reads it through IsMuted.
        mute = param;
        if (save_prefs)
        {
            Device.Preferences.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        // Each stream gets its own switch back and combines it with the group's, so one muted by
        // itself stays silent when the group is unmuted.
        elements.ForEach(stream => stream.SetMute(stream.mute_self));
        groupMuted?.Invoke(param);
    }

    /// <returns>How many sounds were stopped.</returns>
    public int StopSound(string? snd_name, float fade_duration)
    {
        if (string.IsNullOrEmpty(snd_name))
        {
            return 0;
        }

        Channel.Log($"StopSound {snd_name} with fade {fade_duration}");
        return Stop(elements.FindAll(stream => stream.IsPlayingClip(snd_name, searchInWholeSequence: true)), snd_name, fade_duration);
    }

    /// <summary>
    /// Works on a copy, because a stream on a caller's source removes itself from elements while it
    /// stops, which would break the loop.
    /// </summary>
    public void StopSounds(float fade_duration) => Stop([.. elements], null, fade_duration);

    public void Release() => StopSounds(0f);

    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence) =>
        !string.IsNullOrEmpty(snd_name)
        && (elements.Exists(stream => stream.IsPlayingClip(snd_name, searchInWholeSequence))
            || Tell(OnSoundPlayingRequest, snd_name, 0) > 0);

    public bool IsSoundPlayingAny() => elements.Exists(stream => stream.playing) || Tell(OnSoundPlayingRequest, null, 0) > 0;

    public PlayingSound? GetPlaying(string? name) =>
        !string.IsNullOrEmpty(name) && elements.Find(stream => stream.IsPlayingClip(name, searchInWholeSequence: true)) is { } found
            ? new PlayingSound(found)
            : null;

    /// <summary>
    /// Evaluated lazily over the live list, so a caller that stops or starts sounds on the way must
    /// copy the result first.
    /// </summary>
    public IEnumerable<PlayingSound> GetAllPlaying() => elements.Where(stream => stream.playing).Select(stream => new PlayingSound(stream));

    /// <summary>An idle stream of the pool, which grows when all are busy.</summary>
    public AudioStream GetEmpty()
    {
        foreach (var stream in elements)
        {
            if (!stream.playing && stream.IsAttachedTo(src_parent))
            {
                return stream;
            }
        }

        Channel.Log($"Creating new stream on group {stream_type_name}");
        // The constructor binds the stream to this group; adding it here as well would list it
        // twice.
        return new AudioStream(src_parent.AddComponent<AudioSource>(), this);
    }

    public void BindStream(AudioStream stream) => elements.Add(stream);

    public void UnbindStream(AudioStream stream) => elements.Remove(stream);

    /// <summary>In a solo group, stops every sound whose end nobody waits for.</summary>
    public void OnPrepareNewSound()
    {
        if (!Solo)
        {
            return;
        }

        foreach (var awaited in elements.Where(stream => stream.OnComplete is not null))
        {
            Channel.Error($"[{stream_type_name}] Sound {awaited.GetClipName()} cannot be stopped due to SOLO playback, "
                + "as it has listeners for OnComplete.");
        }

        // Idle streams match too, but stopping them does nothing. A fade of 0 stops the others
        // before this returns, so GetEmpty can hand them out.
        Stop(elements.FindAll(stream => stream.OnComplete is null), null, 0f);
    }

    private int Stop(List<AudioStream> streams, string? name, float fadeSeconds)
    {
        streams.ForEach(stream => stream.Stop(fadeSeconds));
        return Tell(OnStopSound, name, streams.Count);
    }

    /// <summary>
    /// Subscribers change one shared counter: 2 streams stopped here and 1 sound elsewhere make 3.
    /// </summary>
    private int Tell(CounterCallback? subscribers, string? name, int counter)
    {
        Utils.Guard(() => subscribers?.Invoke(name, ref counter), LogPrefix);
        return counter;
    }

    private void StoreVolume(float value, bool wanted)
    {
        if (wanted)
        {
            Device.Preferences.SetFloat(settings_volume_pref + stream_type_name, value);
            NextFrameCall.SavePrefs();
        }
    }

    private IEnumerator FadeVolume(float target, float seconds)
    {
        // The multiplier serves as change per second, so 0.5 gives steps of 0.1. MoveTowards lands
        // exactly on the target, which lets the loop compare floats for equality.
        var step = Utils.CalcMultiplier(volume, target, seconds) * FadeStepSeconds;
        while (volume != target)
        {
            Volume = Maths.MoveTowards(volume, target, step);
            yield return Wait.RealSeconds(FadeStepSeconds);
        }
    }
}
