/*
 * Turns a sound key into a playback call, using the group, volume, pitch and loop settings found
 * in a lazily created table. Init prepares the table, hooks up the sounds requested by selectable
 * controls and applies the mute setting. The other play methods all end in Play, and muting goes
 * through SetMuted.
 */
namespace Veltrane.Quarn.Core;

/// <summary>Plays the game's sounds by key, each with its settings from the clip table.</summary>
public static class Sound
{
    public const string TablePath = "Main/SoundsManager";

    private static SoundsManager? _sounds;

    /// <summary>
    /// Created on first use and then kept, so Play also works before Init has run.
    /// </summary>
    private static SoundsManager Table => _sounds ??= Assets.CreateImmortal<SoundsManager>(TablePath);

    public static void Init()
    {
        SceneManager.FindAll<AudioListener>().ForEach(listener => listener.DestroyNow());
        // Reading the property creates the table now rather than at the first sound.
        _ = Table;
        // Removing the handler before adding it keeps a single subscription when Init runs again;
        // otherwise each request would play twice.
        Selectable.SoundRequested -= Play;
        Selectable.SoundRequested += Play;
        AudioControllerBase.ReleaseOnChangeScene(false);
        SetMuted(!GameSettings.SoundIsActive);
    }

    public static void Play(string soundName)
    {
        // An unknown key is logged and still played by key alone, without settings, whereas a
        // disabled one stays silent.
        if (!Table.TryGetSoundClipInfo(soundName, out var info))
        {
            EngineLog.Error("[Sound] Clip info is not found for key: " + soundName);
            AudioController.PlaySound(soundName);
        }
        else if (!info.disabled)
        {
            AudioControllerBase.Play(soundName)
                .Group(info.streamGroup).Volume(info.volume).Pitch(info.pitch).AllowDuplicate(!info.loop).Loop(info.loop).Start();
        }
    }

    public static void PlayMusic(string soundName) => Play(soundName);

    public static void PlayOneShot(string soundName) => Play(soundName);

    /// <summary>Plays the key followed by a number from 1 to <paramref name="variationsCount"/>.</summary>
    public static void PlayRandomBySuffix(string soundName, int variationsCount) => Play(soundName + Rng.Range(1, variationsCount + 1));

    public static void Stop(string soundName) => AudioControllerBase.StopSound(soundName);

    public static void Mute() => SetMuted(true);

    public static void Unmute() => SetMuted(false);

    internal static void SetMuted(bool muted) => AudioControllerBase.Mute(muted, save_prefs: true);
}
