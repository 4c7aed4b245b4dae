/*
 * Offers the base controller's features by named stream group instead of by number. Each PlaySound
 * overload builds a handler with Play, gives it group, volume and loop in Prepare, and then starts
 * it. Without a source the result is a PlayingSound; with one, StartOn also sets the pitch and the
 * completion callback and plays on that source. The remaining methods look up a group and act on
 * it, and the extension class gives handlers and group names the same typed access.
 */
namespace Orvik;

/// <summary>
/// The numbers serve as indexes into the base controller's array of groups, so each must match the
/// position of its group in the settings. A member without a group there makes the lookup throw.
/// </summary>
public enum StreamGroup
{
    FX = AudioGroupSettings.FX,
    VOICE = AudioGroupSettings.VOICE,
    MUSIC = AudioGroupSettings.MUSIC,
}

/// <summary>The audio controller by <see cref="StreamGroup"/>. The forms that take a source return the sound's time left.</summary>
public abstract class AudioController : AudioControllerBase
{
    /// <summary>
    /// The cast selects the base overload that takes an index; without it the method would call
    /// itself.
    /// </summary>
    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroup((int)group);

    public static PlayingSound PlaySound(
        string snd_name, StreamGroup group = StreamGroup.FX, float volume_override = 1f, bool loop = false) =>
        Prepare(Play(snd_name), group, volume_override, loop).Start();

    public static PlayingSound PlaySound(
        AudioClip clip, StreamGroup group = StreamGroup.FX, float volume_override = 1f, bool loop = false) =>
        Prepare(Play(clip), group, volume_override, loop).Start();

    public static PlayingSound PlaySound(AudioClip[] clips, StreamGroup group, float[]? intervals, float volume_override, bool loop) =>
        Prepare(Play(clips).Intervals(intervals), group, volume_override, loop).Start();

    /// <summary>
    /// One interval serves the whole sequence here, whereas the clip overload takes a separate
    /// array of intervals.
    /// </summary>
    public static PlayingSound PlaySound(string[] snd_name, StreamGroup group, float interval, float volume_override, bool loop) =>
        Prepare(Spaced(snd_name, interval), group, volume_override, loop).Start();

    public static float PlaySound(
        AudioSource source, StreamGroup group, string snd_name, float volume_override, bool loop, float pitch, Action? on_complete) =>
        StartOn(source, Prepare(Play(snd_name), group, volume_override, loop), pitch, on_complete);

    public static float PlaySound(
        AudioSource source, StreamGroup group, AudioClip clip, float volume_override, bool loop, float pitch, Action? on_complete) =>
        StartOn(source, Prepare(Play(clip), group, volume_override, loop), pitch, on_complete);

    public static float PlaySound(
        AudioSource source, StreamGroup group, AudioClip[] clips, float[]? intervals, float volume_override, bool loop, float pitch,
        Action? on_complete) =>
        StartOn(source, Prepare(Play(clips).Intervals(intervals), group, volume_override, loop), pitch, on_complete);

    public static float PlaySound(
        AudioSource source, StreamGroup group, string[] snd_name, float interval, float volume_override, bool loop, float pitch,
        Action? on_complete) =>
        StartOn(source, Prepare(Spaced(snd_name, interval), group, volume_override, loop), pitch, on_complete);

    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    /// <summary>
    /// Reaches all groups of one kind, music-like or not, where the overloads with a StreamGroup
    /// change a single group. The new volume is not stored.
    /// </summary>
    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music)
        {
            SetMusicVolume(volume, save_prefs: false);
        }
        else
        {
            SetSoundsVolume(volume, save_prefs: false);
        }
    }

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings) => GetGroup(group).Mute(param, save_settings);

    /// <summary>
    /// The flag is inverted because the group knows only muting: true unmutes the music group. The
    /// choice is stored.
    /// </summary>
    public static void EnableMusic(bool param) => MuteStreams(StreamGroup.MUSIC, !param, save_settings: true);

    /// <summary>
    /// A fade of 0 is passed, so callers who want a fade need the base overload, which also
    /// searches every group.
    /// </summary>
    public static int StopSound(string snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0f);

    public static void Release(StreamGroup group) => GetGroup(group).Release();

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    public static float GetStreamVolume(StreamGroup group) => GetGroupVolume(group);

    /// <summary>
    /// Passes false for searching the whole sequence; the base method lets the caller choose.
    /// </summary>
    public static bool IsSoundPlaying(string snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, false);

    /// <summary>
    /// Returns the handler unstarted, which lets StartOn add pitch and callback before playback
    /// begins.
    /// </summary>
    private static AudioHandler Prepare(AudioHandler sound, StreamGroup group, float volume, bool loop) =>
        sound.Group(group).Volume(volume).Loop(loop);

    /// <summary>
    /// Three names with an interval of 0.5 give [0.5, 0.5, 0.5], one entry for each name. Zero or a
    /// negative interval gives null instead of an array.
    /// </summary>
    private static AudioHandler Spaced(string[] names, float interval) =>
        Play(names).AddIntervals(interval > 0f ? [.. Enumerable.Repeat(interval, names.Length)] : null);

    /// <summary>
    /// Pitch and callback have to be set before Start, which returns the time left and not a
    /// handler that could be configured further.
    /// </summary>
    private static float StartOn(AudioSource source, AudioHandler sound, float pitch, Action? onComplete) =>
        sound.Pitch(pitch).OnComplete(onComplete).Start(source);
}

public static class AudioHandlerExtensions
{
    /// <summary>
    /// The cast makes the call reach the handler's own Group method, which takes a number; passing
    /// the enum on would call this extension again.
    /// </summary>
    public static AudioHandler Group(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group(group);

    public static AudioStreamContainer Container(this StreamGroup type) => AudioController.GetGroup(type);
}
