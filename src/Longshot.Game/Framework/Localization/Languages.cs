/// <summary>Which languages there are, and which of them the player gets.</summary>
public static class Languages
{
    /// <summary>
    /// The preference that SaveSetting writes and DetectLanguage reads, so both must keep using the
    /// same key.
    /// </summary>
    public const string settings_lang_pref = "CurrentLanguage";

    // Numbers that only the system reports.
    private const Language ChineseSimplified = (Language)40;
    private const Language ChineseTraditional = (Language)41;
    /// <summary>
    /// Marks a device code that is missing from SystemCodes. It has no member in Language, so it
    /// prints as a bare number.
    /// </summary>
    private const Language Undetermined = (Language)42;

    // ISO 639-1 codes, in the order of the system's language numbers from 1.
    private static readonly string[] SystemCodes =
    [
        "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is", "id",
        "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    public static event Action<Language> OnLangChange
    {
        // Forwards to the manager's event, so a handler added here can be removed there, and the
        // other way round.
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    /// <summary>The number is what is stored; the name is used in folders, file names and table columns.</summary>
    public enum Language
    {
        /// <summary>
        /// Stands for no choice: DetectLanguage passes over a stored zero and goes on to the
        /// device's language.
        /// </summary>
        None = 0,
        Arabic = 1,
        Basque = 2,
        Belarusian = 3,
        Bulgarian = 4,
        Catalan = 5,
        Chinese = 6,
        Czech = 7,
        Danish = 8,
        Dutch = 9,
        English = 10,
        Estonian = 11,
        Faroese = 12,
        Finnish = 13,
        French = 14,
        German = 15,
        Greek = 16,
        Hebrew = 17,
        Hungarian = 18,
        Icelandic = 19,
        Indonesian = 20,
        Italian = 21,
        Japanese = 22,
        Korean = 23,
        Latvian = 24,
        Lithuanian = 25,
        Norwegian = 26,
        Polish = 27,
        Portuguese = 28,
        Romanian = 29,
        Russian = 30,
        SerboCroatian = 31,
        Slovak = 32,
        Slovenian = 33,
        Spanish = 34,
        Swedish = 35,
        Thai = 36,
        Turkish = 37,
        Ukrainian = 38,
        Vietnamese = 39,
        /// <summary>
        /// The numbers jump to 50 to stay clear of 40 to 42, which GetOSLanguage and its helpers
        /// use for values outside this enum.
        /// </summary>
        Hindi = 50,
        Filipino = 51,
        Kazakh = 52,
        Taiwanese = 53,
    }

    public static Language[] available_languages => OrvikSettings.settings.available_languages;

    public static bool IsAvailable(Language lang) => Array.IndexOf(available_languages, lang) >= 0;

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    /// <summary>
    /// None is answered before the search, so it counts as not local even if the settings list it.
    /// </summary>
    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(OrvikSettings.settings.localized_local_storage, lang);

    public static void SaveSetting(Language lang)
    {
        // Since the number is stored, renumbering a member would turn a saved choice into another
        // language.
        Device.Preferences.SetInt(settings_lang_pref, (int)lang);
        NextFrameCall.SavePrefs();
    }

    /// <summary>
    /// Throws InvalidOperationException until LocalizationManager has been given a storage.
    /// </summary>
    public static void SetLanguage(Language lang)
    {
        OrvikDebug.Localization.Log($"SetLanguage: {lang}");
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>Takes the exact name of an available language, and ignores any other.</summary>
    public static void SetLanguageByName(string lname)
    {
        if (Array.FindIndex(available_languages, lang => lang.ToString() == lname) is >= 0 and var index)
        {
            SetLanguage(available_languages[index]);
        }
    }

    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    /// <summary>
    /// English wins wherever it is available, and also stands in for an empty list. Otherwise the
    /// first listed language is the main one, so the order in the settings matters.
    /// </summary>
    public static Language GetMainLanguage() =>
        available_languages.Length == 0 || IsAvailable(Language.English) ? Language.English : available_languages[0];

    public static Language GetNextLanguage()
    {
        var index = Array.IndexOf(available_languages, GetLanguage());
        // Wraps round: of three languages, index 2 leads to (2 + 1) % 3 = 0. A current language
        // outside the list is returned unchanged, which also keeps an empty list from causing a
        // division by zero.
        return index < 0 ? GetLanguage() : available_languages[(index + 1) % available_languages.Length];
    }

    public static Language GetSystemLanguage()
    {
        var language = GetOSLanguage();
        OrvikDebug.Localization.Log($"Device language is {language}");
        return language;
    }

    public static Language GetOSLanguage()
    {
        // A code's index is one less than its language's number: "be" at index 2 becomes 3,
        // Belarusian. Inserting or reordering codes would shift the languages after them.
        var index = Array.IndexOf(SystemCodes, Device.Info.LanguageCode);
        var reported = index < 0 ? Undetermined : (Language)(index + 1);
        // The Java runtime is asked only on Android. On other platforms an unknown code comes back
        // as Undetermined, which DetectLanguage can replace when it checks availability.
        return reported == Undetermined && Device.Info.Platform == PlatformKind.Android ? AskRuntime() : FinlterNotSupported(reported);
    }

    /// <summary>The stored choice, else the device's language, else the nearest that is available.</summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        // A stored language that is no longer available is skipped but not erased, so it counts
        // again if the settings bring it back.
        var stored = (Language)Device.Preferences.GetInt(settings_lang_pref);
        if (stored != Language.None && IsAvailable(stored))
        {
            return stored;
        }

        var device = GetSystemLanguage();
        // Without the check, the device's language is returned even if the project does not have
        // it.
        if (!checkAvailable || IsAvailable(device))
        {
            return device;
        }

        // A Ukrainian device in a project without Ukrainian gets Russian if that is available,
        // else the main language.
        return IsAvailable(GetOverrideLanguage(device)) ? GetOverrideLanguage(device) : GetMainLanguage();
    }

    public static Language GetOverrideLanguage(Language target) =>
        target is Language.Belarusian or Language.Latvian or Language.Lithuanian or Language.Ukrainian ? Language.Russian : target;

    /// <summary>
    /// A device set to Catalan counts as Spanish even where Catalan is available; a stored choice
    /// does not pass through here.
    /// </summary>
    public static Language FinlterNotSupported(Language system) => system switch
    {
        Language.Catalan => Language.Spanish,
        ChineseSimplified or ChineseTraditional => Language.Chinese,
        _ => system,
    };

    public static bool IsMuslim() => GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

    /// <summary>The runtime can name languages for which the system has no number.</summary>
    private static Language AskRuntime()
    {
        // An exception from the native calls ends as English, so detecting a language does not
        // fail with it.
        try
        {
            var locale = Device.Native.FindClass("java/util/Locale");
            // The name is requested in the US locale so that it comes out in English, as the
            // enum's names are.
            var name = (locale?.Call("getDefault") as INativeObject)?.Call("getDisplayLanguage", locale!.GetField("US"));
            return Utils.ToEnum(name as string, Language.English);
        }
        catch (Exception)
        {
            return Language.English;
        }
    }
}
