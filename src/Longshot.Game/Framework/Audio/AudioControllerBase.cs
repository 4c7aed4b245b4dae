/*
 * Keeps the array of audio groups and the master volume, and is the entry point for starting,
 * stopping and muting sounds. The static constructor restores the volume, builds the groups from
 * the settings and subscribes to the scene loader. Play turns names or clips into an AudioHandler,
 * which the caller configures and then starts. Operations on many sounds walk all the groups, or
 * those that FilterGroups picks by their music-like flag. The valid_play flag links playback to
 * scene transitions: it is cleared when the screen is covered and set again as loading advances.
 */
using System.Globalization;

namespace Orvik.Audio;

/// <summary>Plays every sound in one of a fixed list of groups, under one master volume.</summary>
public abstract partial class AudioControllerBase
{
    public const string main_volume_settings_pref = "OrvikMainVolume";

    /// <summary>Begins an entry of a queue of names that is a pause, as in "||0.5".</summary>
    public const string PAUSE = "||";

    private const OrvikDebug Channel = OrvikDebug.Audio;
    /// <summary>
    /// The comparison is strict: a master volume of 0.005 mutes advertisements, while 0.01 does
    /// not.
    /// </summary>
    private const float InaudibleVolume = 0.01f;
    private const float ProgressThatAllowsSound = 0.5f;

    private static readonly AudioStreamContainer[] groups;
    /// <summary>
    /// Cleared once the screen is covered, then set again by loading progress or by IsValidPlay
    /// when no level is loading. The second way keeps sounds from staying refused after a
    /// transition that reports no progress.
    /// </summary>
    private static bool valid_play = true;

    static AudioControllerBase()
    {
        // Full volume is used when no preference has been stored.
        AudioListener.Volume = Device.Preferences.GetFloat(main_volume_settings_pref, 1f);
        AudioListener.Paused = false;
        AdsInterop.muteSounds = AudioListener.Volume < InaudibleVolume;
        // The order of the settings fixes each group's index, which GetGroup and StreamGroup rely
        // on; reordering them would send sounds to other groups.
        groups =
        [
            .. OrvikSettings.settings.audio_groups
                .Select((settings, index) => new AudioStreamContainer(settings, AudioGroupSettings.GetDefaultNameGroup(index))),
        ];
        ReleaseOnChangeScene(true);
        // Each report overwrites the flag: 0.5 still refuses sounds, 0.6 allows them.
        SceneLoaderBase.OnLoadProgressChange += progress => valid_play = progress > ProgressThatAllowsSound;
    }

    /// <summary>A builder, not yet started, for one clip or for a queue of clips and <see cref="PAUSE"/> entries.</summary>
    public static AudioHandler Play(params string[]? names) => names switch
    {
        null or [] => Refuse("ArgumentNull - Audio clip names can not be empty!"),
        [var name] => new AudioHandler(GetSound(name) is { } clip ? [clip] : null),
        _ => Queue(names),
    };

    /// <summary>
    /// A missing or empty array, or one that starts with null, is logged and answered with an empty
    /// handler, so a chained call still has an object to work on.
    /// </summary>
    public static AudioHandler Play(params AudioClip?[]? clips) => clips switch
    {
        null or [] => Refuse("ArgumentNull - AudioClips can not be empty!"),
        [null, ..] => Refuse("You're trying to play a NULL AudioClip! Check it."),
        _ => new AudioHandler(clips),
    };

    public static AudioHandler PlayRandom(params string[] names) => Play(Utils.GetRandomElement(names));

    public static AudioHandler PlayRandom(params AudioClip[] clips) => Play(Utils.GetRandomElement(clips));

    /// <summary>
    /// The handler is marked as music before it starts, and duplicates are disallowed in StartOnce.
    /// </summary>
    public static PlayingSound PlayMusic(string name, float volume = 1f, bool loop = true) =>
        StartOnce(Play(name).LikeMusic(), volume, loop);

    public static PlayingSound PlayMusic(AudioClip clip, float volume = 1f, bool loop = true) =>
        StartOnce(Play(clip).LikeMusic(), volume, loop);

    public static PlayingSound PlayVoice(string snd_name, float volume_override = 1f, bool loop = false) =>
        StartOnce(Play(snd_name).LikeVoice(), volume_override, loop);

    public static float GetVolume() => AudioListener.Volume;

    /// <param name="save_prefs">Stores the volume, and has advertisements follow it.</param>
    public static void SetVolume(float volume, bool save_prefs)
    {
        // The listener changes in either case. Without save_prefs the stored volume and the
        // advertisement flag keep their earlier values, so the change lasts only until the volume
        // is next restored or set.
        AudioListener.Volume = volume;
        if (save_prefs)
        {
            Device.Preferences.SetFloat(main_volume_settings_pref, volume);
            AdsInterop.muteSounds = volume < InaudibleVolume;
        }
    }

    /// <summary>
    /// Unmuting sets the volume to 1, whatever it was before the mute.
    /// </summary>
    public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0f : 1f, save_prefs);

    /// <summary>
    /// Only exactly 0 counts as muted, so 0.005 is not muted here although it is below
    /// InaudibleVolume.
    /// </summary>
    public static bool IsMuted() => GetVolume() == 0f;

    public static void Pause(bool param) => AudioListener.Paused = param;

    public static bool IsPaused() => AudioListener.Paused;

    /// <summary>
    /// Covers every group that is not music-like, not just the one for effects.
    /// </summary>
    public static void SetSoundsVolume(float volume, bool save_prefs) =>
        ForEach(GetGroups(false), group => group.SetVolume(volume, save_prefs));

    public static void SetMusicVolume(float volume, bool save_prefs) =>
        ForEach(GetGroups(true), group => group.SetVolume(volume, save_prefs));

    public static void MuteAllStreams(bool mute, bool save_prefs) => ForEach(groups, group => group.Mute(mute, save_prefs));

    public static void EnableSounds(bool enable, bool save_prefs) => MuteAllStreams(!enable, save_prefs);

    /// <summary>
    /// One unmuted group is enough, provided that the master volume is not 0.
    /// </summary>
    public static bool IsEnabledSounds() => !IsMuted() && Array.Exists(groups, group => !group.IsMuted());

    /// <returns>How many sounds were stopped.</returns>
    public static int StopSound(string? snd_name, float fade_duration = 0f) =>
        groups.Sum(group => group.StopSound(snd_name, fade_duration));

    /// <summary>
    /// The cast gives both branches a common type, since FilterGroups is a struct and the other
    /// branch is an array.
    /// </summary>
    public static void Release(bool leave_music) =>
        ForEach(leave_music ? GetGroups(false) : (IEnumerable<AudioStreamContainer>)groups, group => group.Release());

    public static void ReleaseLeaveMusic() => Release(leave_music: true);

    /// <summary>Whether all but music stops when a transition has covered the screen. It does until told otherwise.</summary>
    public static void ReleaseOnChangeScene(bool enabled)
    {
        // Removing the handler first keeps a repeated call with true from subscribing it twice,
        // and does the whole job when the argument is false.
        SceneLoaderBase.OnScreenObscured -= OnScreenObscured;
        if (enabled)
        {
            SceneLoaderBase.OnScreenObscured += OnScreenObscured;
        }
    }

    public static bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence = false) =>
        Array.Exists(groups, group => group.IsSoundPlaying(snd_name, searchInWholeSequence));

    /// <summary>
    /// The index must lie within the configured groups; any other value throws.
    /// </summary>
    public static AudioStreamContainer GetGroup(int index) => groups[index];

    public static IReadOnlyList<AudioStreamContainer> GetGroups() => groups;

    public static FilterGroups GetGroups(bool music_like) => new(music_like);

    public static AudioClip? GetSound(string snd_name) => LocalizationManager.GetSound(snd_name);

    /// <summary>False in the first half of a transition's loading, when new sounds are refused.</summary>
    public static bool IsValidPlay() => valid_play |= !SceneLoaderBase.IsLoadingLevel;

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    internal static void AddMuteMusicToHiddenMenu(RectTransform parent)
    {
        var music = GetGroup((int)StreamGroup.MUSIC);
        // The toggle shows "enabled", the opposite of the mute flag, so the value is inverted both
        // when read and when applied. Nothing is stored.
        CanvasConstructor.AddToggle(parent, "Enable Music", !music.IsMuted(), (_, on) => music.Mute(!on, save_prefs: false));
    }

    private static void OnScreenObscured()
    {
        // Sounds outside music are released, and from here on IsValidPlay reports false while the
        // level loads.
        ReleaseLeaveMusic();
        valid_play = false;
    }

    /// <summary>
    /// Used for music and voice, which should not stack copies of the same sound, so duplicates are
    /// turned off before the start.
    /// </summary>
    private static PlayingSound StartOnce(AudioHandler sound, float volume, bool loop) =>
        sound.Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    /// <summary>
    /// Reports the error and returns a handler without clips instead of throwing, so the caller's
    /// chain of settings can go on.
    /// </summary>
    private static AudioHandler Refuse(string error)
    {
        Channel.Error(error);
        return new AudioHandler();
    }

    /// <summary>
    /// Collects clips and the pause before each one. The names "||0.5", "a", "||1", "||0.25", "b",
    /// "||2" give clips a and b with intervals 0.5, 1.25 and 2: neighbouring pauses add up, and a
    /// pause at the end becomes one extra interval after the last clip.
    /// </summary>
    private static AudioHandler Queue(string[] names)
    {
        List<AudioClip> clips = [];
        List<float> pauses = [];
        var pause = 0f;
        foreach (var name in names)
        {
            if (name.StartsWith(PAUSE, StringComparison.Ordinal))
            {
                // The invariant culture reads "0.5" alike on every device. Text that is not a
                // number adds nothing.
                pause +=
                    float.TryParse(name[PAUSE.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0f;
            }
            else if (GetSound(name) is { } clip)
            {
                // A name without a sound is skipped and the pause gathered so far is kept, so it
                // falls before the next clip that is found.
                clips.Add(clip);
                pauses.Add(pause);
                pause = 0f;
            }
        }

        // Only a queue in which no name was found is refused; if at least one clip was found, it
        // is played without the missing ones.
        return clips.Count == 0
            ? Refuse($"No sound was found for a queue! Sound Names: {Utils.ConvertToString(names)}")
            : new AudioHandler([.. clips]).Intervals(pause > 0f ? [.. pauses, pause] : [.. pauses]);
    }

    private static void ForEach(IEnumerable<AudioStreamContainer> chosen, Action<AudioStreamContainer> action)
    {
        foreach (var group in chosen)
        {
            action(group);
        }
    }
}
