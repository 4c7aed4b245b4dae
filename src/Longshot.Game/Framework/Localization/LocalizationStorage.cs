namespace Orvik.Localization;

/// <summary>The clips of the current language and the clips that need none, by name in any case.</summary>
public abstract class LocalizationStorage
{
    protected internal readonly Dictionary<string, AudioClip> language_sounds = new(StringComparer.OrdinalIgnoreCase);
    protected internal readonly Dictionary<string, AudioClip> nonlanguage_sounds = new(StringComparer.OrdinalIgnoreCase);

    internal static SafeEvent<Action<Languages.Language>>? OnLanguageLoaded { get; set; }

    protected Languages.Language loaded_lang { get; private set; }

    /// <summary>The first clip of a name wins.</summary>
    public static void AddSound(AudioClip clip, Dictionary<string, AudioClip> table) =>
        OrvikDebug.Localization.Guard($"Can't add sound [{clip.AssetName}]", () => table.Add(clip.AssetName, clip));

    public abstract void InitLanguage();

    public abstract void InitLanguage(Languages.Language required_lang);

    public virtual Languages.Language GetLoadedLang() => IsLanguageReady() ? loaded_lang : Languages.DetectLanguage(checkAvailable: false);

    public virtual bool IsLanguageReady() => loaded_lang != Languages.Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip) => language_sounds.TryGetValue(name, out clip);

    /// <returns>True without a clip when there are no neutral clips at all, so that a silent project logs no errors.</returns>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip) =>
        nonlanguage_sounds.TryGetValue(name, out clip) || nonlanguage_sounds.Count == 0;

    protected void SetReadyLanguage(Languages.Language lang, bool save)
    {
        loaded_lang = lang;
        if (lang == Languages.Language.None)
        {
            return;
        }

        LocalizationManager.InitLanguageText(lang);
        if (save)
        {
            Languages.SaveSetting(lang);
        }

        OnLanguageLoaded?.Invoke(lang);
    }
}
