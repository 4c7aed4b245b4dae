/*
 * Maps each language to the index of the sprite named after it, and uses that map both for the
 * button's own picture and for a list of toggles, one copy of the prefab per mapped language.
 * Refresh, called by the base class, writes to the image that OnWake fetches, so waking has to
 * come first. The map holds indices into lang_array, so a changed array needs ParseIcons again
 * before the next lookup or SpawnToggles.
 */
using Language = Languages.Language;

namespace Orvik.Localization;

/// <summary>Shows the current language's icon and name, and can build the list of language toggles.</summary>
public sealed class LangButton : LanguageFollower
{
    /// <summary>Each is named after its language.</summary>
    internal Sprite?[] lang_array = [];

    [Wired(Optional = true)] internal GameObject? parentSettings;
    [Wired(Optional = true)] internal Transform? toggles_parrent;
    [Wired(Optional = true)] internal GameObject? toggle_prefab;
    [Wired(Optional = true)] internal Text? language_text;

    private Dictionary<Language, int>? lang_icons;
    private Image img = null!;

    /// <summary>
    /// Parses on demand when OnWake has not run yet, so a lookup or SpawnToggles does not depend on
    /// the object having woken.
    /// </summary>
    private Dictionary<Language, int> Icons => lang_icons ?? ParseIcons();

    public static string GetLangText(Language lang) => lang switch
    {
        Language.Belarusian => "Мова: Беларуская",
        Language.Catalan => "Idioma: català",
        Language.Chinese => "语言中文",
        Language.Czech => "Jazyk: čeština",
        Language.Danish => "Sprog: dansk",
        Language.Dutch => "Taal: Nederlands",
        Language.Finnish => "Suomalainen",
        Language.French => "Langue: Française",
        Language.German => "Sprache: Deutsche",
        Language.Greek => "ελληνική γλώσσα",
        Language.Indonesian => "Bahasa: Indonesia",
        Language.Italian => "lingua italiana",
        Language.Japanese => "日本語",
        Language.Korean => "언어 한국어",
        Language.Norwegian => "Norsk språk",
        Language.Polish => "Język: Polski",
        Language.Portuguese => "Idioma: Portugues",
        Language.Romanian => "limba română",
        Language.Russian => "Язык: Русский",
        Language.Spanish => "Lengua: Española",
        Language.Turkish => "Dil Türkçe",
        Language.Ukrainian => "Мова: Українська",
        Language.Vietnamese => "Tiếng việt",
        Language.Hindi => "भाषा हिंदी",
        _ => $"Language: {lang}",
    };

    public override void Refresh(Language lang) => SetSprite(lang);

    public void SetSprite(Language lang)
    {
        // A language without a sprite keeps the picture already shown, while the caption below
        // still changes.
        img.Sprite = GetLangSprite(lang) ?? img.Sprite;
        language_text?.Value = GetLangText(lang);
    }

    public Image GetButtonImage() => img;

    public Sprite? GetLangSprite(Language lang)
    {
        if (Icons.TryGetValue(lang, out var index))
        {
            return lang_array[index];
        }

        OrvikDebug.Localization.Error($"Language icon not found for name: {lang}");
        return null;
    }

    /// <returns>The index of each language's sprite.</returns>
    public Dictionary<Language, int> ParseIcons()
    {
        lang_icons = new Dictionary<Language, int>(lang_array.Length);
        foreach (var (index, sprite) in lang_array.Index())
        {
            // A slot that yields None gets no entry, and is reported only if it holds a sprite. Of
            // two sprites named after the same language, the later index wins.
            if (Utils.ToEnum(sprite?.AssetName, Language.None) is not Language.None and var lang)
            {
                lang_icons[lang] = index;
            }
            else if (sprite is not null)
            {
                OrvikDebug.Localization.Error($"Icon Key should be language name, but is: {sprite.AssetName}");
            }
        }

        return lang_icons;
    }

    public void SpawnToggles()
    {
        if (toggles_parrent is null || toggle_prefab is null)
        {
            return;
        }

        // Reverse buffers the children before handing out the first, so destroying them does not
        // disturb the walk.
        foreach (var old in toggles_parrent.Children.Reverse())
        {
            old.GameObject.Destroy();
        }

        // A toggle reads its language as it wakes, so the copies are set up while their parent is off.
        var list = toggles_parrent.GameObject;
        // Remembered so that a list that was hidden before the rebuild is still hidden after it.
        var wasActive = list.ActiveSelf;
        list.SetActive(false);
        foreach (var (lang, index) in Icons)
        {
            var copy = toggle_prefab.Instantiate(toggles_parrent);
            (copy.Name, copy.Transform.LocalScale) = (lang.ToString(), Vector3.One);
            if (copy.TryGetComponent<Toggle>(out var toggle))
            {
                (toggle.TargetGraphic as Image)?.Sprite = lang_array[index];
                copy.GetComponent<LangToggle>()?.lang = lang;
                // Without a ToggleGroup on the parent, the copy keeps the group it came with.
                toggle.Group = list.GetComponent<ToggleGroup>() ?? toggle.Group;
            }
        }

        list.SetActive(wasActive);
    }

    protected override void OnWake()
    {
        img = GetComponent<Image>()!;
        ParseIcons();
        // With one language or none there is nothing to choose, so the settings object is hidden.
        if (Languages.available_languages.Length <= 1)
        {
            parentSettings?.SetActive(false);
        }
    }
}
