namespace Orvik.Audio;

/// <summary>What a settings screen asks about an audio group.</summary>
public static class Common
{
    public static bool IsMusicLikeGroup(this StreamGroup group) => group.Container().IsMusicLike();

    public static float GetGroupVolume(this StreamGroup group) => group.Container().Volume;

    public static bool IsSoloGroup(this StreamGroup group) => group.Container().Solo;

    /// <summary>A settings screen has one switch for music and one for all else.</summary>
    public static bool IsGroupSettingsMuted(this StreamGroup group) =>
        (group.IsMusicLikeGroup() ? StreamGroup.MUSIC : StreamGroup.FX).Container().IsMuted();
}

public static class LanguageAudio
{
    /// <summary>The current language's clip always comes before the neutral one.</summary>
    public static AudioClip? GetSoundByName(string name, bool multilanguage) => LocalizationManager.GetSound(name);
}
