/*
 * Gives static access to one LocalizationStorage, which holds the clips, and one LocalizationText,
 * which holds the strings. Initialize installs the storage and has it choose a language; before
 * that, SetLanguage throws, while the sound methods only log an error. InitLanguageText starts a
 * load whose callback replaces localization_text on success and turns to the main language on
 * failure. Until a load succeeds, the previous text goes on answering GetString.
 */
namespace Orvik;

/// <summary>The framework's language: its sounds by name and its small text table. The game's screens have their own terms.</summary>
public static class LocalizationManager
{
    public const string earlyTryMessage =
        "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    private const OrvikDebug Channel = OrvikDebug.Localization;

    public static event Action<Languages.Language> OnLanguageLoaded
    {
        add => LocalizationStorage.OnLanguageLoaded += value;
        remove => LocalizationStorage.OnLanguageLoaded -= value;
    }

    public static LocalizationStorage? storage { get; set; }

    public static LocalizationText? localization_text { get; set; }

    /// <summary>
    /// None until a text has loaded. It can differ from GetLanguage, which asks the storage, while
    /// a text is loading or after a fall back to the main language.
    /// </summary>
    public static Languages.Language loaded_text_lang => localization_text?.loaded_lang ?? Languages.Language.None;

    private static TextFormat Format => OrvikSettings.settings.locale_text_format;

    public static void Initialize(LocalizationStorage storage_handler, Languages.Language target = Languages.Language.None)
    {
        storage = storage_handler;
        if (target == Languages.Language.None)
        {
            // None means that the caller has no wish, so the storage picks the language itself.
            storage.InitLanguage();
        }
        else
        {
            storage.InitLanguage(target);
        }
    }

    public static void SetLanguage(Languages.Language lang) =>
        (storage ?? throw new InvalidOperationException(earlyTryMessage)).InitLanguage(lang);

    /// <summary>
    /// Before a storage reports a language, the answer is what detection finds, which may be one
    /// the project does not have.
    /// </summary>
    public static Languages.Language GetLanguage() => storage?.GetLoadedLang() ?? Languages.DetectLanguage(checkAvailable: false);

    public static void InitLanguageText(Languages.Language lang)
    {
        // A text already in place is not loaded again, and the format none turns text loading off.
        if (Format != TextFormat.none && localization_text?.loaded_lang != lang)
        {
            new LoadableLangText(OrvikSettings.settings.localized_text_path, Format, ResultLoadTextHandler, lang).LoadOnZeroScene();
        }
    }

    public static string GetString(string key, string defValue = LocalizationText.empty)
    {
        // With the format none no table is expected, so a key quietly gives its default instead of
        // an error.
        if (localization_text is null && Format != TextFormat.none)
        {
            Channel.Error($"You try to get the string [{key}] early. {earlyTryMessage}");
        }

        return localization_text?[key, defValue] ?? defValue;
    }

    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };

    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip is null)
        {
            Channel.Error("You try to add the NULL AudioClip");
        }
        else if (storage is null)
        {
            Channel.Error($"You try to add the AudioClip [{clip.AssetName}] early. {earlyTryMessage}");
        }
        else
        {
            // LocalizationResources empties language_sounds on a change of language, so only clips
            // added as neutral outlast it.
            LocalizationStorage.AddSound(clip, multilanguage ? storage.language_sounds : storage.nonlanguage_sounds);
        }
    }

    /// <summary>The clip of that name, in any case: the current language's, else the neutral one.</summary>
    public static AudioClip? GetSound(string name)
    {
        if (storage is null)
        {
            Channel.Error($"You try to get the AudioClip [{name}] early. {earlyTryMessage}");
            return null;
        }

        if (!storage.TryGetSoundLang(name, out var clip) && !storage.TryGetSoundNonLang(name, out clip))
        {
            Channel.Error($"Sound [{name}] not found!");
        }

        return clip;
    }

    private static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Languages.Language lang)
    {
        if (successfully)
        {
            localization_text = result;
            // The check in InitLanguageText compares this value, so it must name the language that
            // was really loaded.
            result!.loaded_lang = lang;
            return;
        }

        // If German fails, English is tried where it is the main language. If the main language
        // itself fails, the chain ends here; without this condition it would retry forever.
        if (lang != Languages.GetMainLanguage())
        {
            InitLanguageText(Languages.GetMainLanguage());
        }

        Channel.Warning($"Text file for {lang} not found !");
    }
}
