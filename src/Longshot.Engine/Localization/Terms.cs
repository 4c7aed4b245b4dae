using System.Text.RegularExpressions;

namespace Longshot.Engine.Localization;

/// <summary>
/// Texts by term and language. Languages go by their English names. A term may start with a category, as in "Quests/Title", and a
/// text may hold named parameters, as in "Defeat {COUNT} enemies".
/// </summary>
public static partial class Terms
{
    private const string LanguagePreference = "Terms.Language";

    private static readonly OrderedDictionary<string, Language> Tables = [];
    private static readonly List<string> CategoryList = [];
    private static string? _current;

    public static event Action? LanguageChanged;

    /// <summary>In the order added. The first is for players whose own language is not among them.</summary>
    public static IReadOnlyList<string> Languages => Tables.Keys;

    /// <summary>The player's choice, which is kept between runs, or else the device's language. An unknown name is ignored.</summary>
    public static string CurrentLanguage
    {
        get => Tables.Count == 0 ? "" : _current ??= StartingLanguage();
        set
        {
            if (value != CurrentLanguage && Tables.ContainsKey(value))
            {
                _current = value;
                Device.Preferences.SetString(LanguagePreference, value);
                LanguageChanged?.Invoke();
            }
        }
    }

    /// <param name="code">Two ISO 639-1 letters.</param>
    public static void AddLanguage(string name, string code) => Tables.Add(name, new Language(code, []));

    /// <exception cref="ArgumentException">The language has that term already.</exception>
    public static void Add(string language, string term, string text)
    {
        if (!Tables[language].Texts.TryAdd(term, text))
        {
            throw new ArgumentException($"The term '{term}' is given twice in {language}.", nameof(term));
        }

        if (term.LastIndexOf('/') is > 0 and var slash && !CategoryList.Contains(term[..slash]))
        {
            CategoryList.Add(term[..slash]);
        }
    }

    public static IReadOnlyCollection<string> AllIn(string language) => Tables[language].Texts.Keys;

    /// <summary>The text of exactly that term, or nothing.</summary>
    /// <param name="language">By default the current one.</param>
    public static string? Find(string? term, string? language = null) =>
        term is not null && Tables.TryGetValue(language ?? CurrentLanguage, out var table) ? table.Texts.GetValueOrDefault(term) : null;

    /// <summary>The text of the term as it stands, else of the term in the first category that has it, else nothing.</summary>
    public static string? Search(string? term, string? language = null, IEnumerable<string>? categories = null) =>
        Find(term, language) ?? SearchCategories(term, language, categories ?? CategoryList);

    /// <summary>Replaces each <c>{NAME}</c> by its value; one without a value stays as it is.</summary>
    public static string Fill(string text, Func<string, string?> valueOf) =>
        Parameter().Replace(text, match => valueOf(match.Groups[1].Value) ?? match.Value);

    private static string? SearchCategories(string? term, string? language, IEnumerable<string> categories) =>
        categories.Select(category => Find($"{category}/{term}", language)).FirstOrDefault(text => text is not null);

    private static string StartingLanguage()
    {
        var chosen = Device.Preferences.GetString(LanguagePreference);
        return Tables.ContainsKey(chosen)
            ? chosen
            : Tables.FirstOrDefault(pair => pair.Value.Code == Device.Info.LanguageCode).Key ?? Languages[0];
    }

    [GeneratedRegex(@"\{([A-Za-z_]\w*)\}")]
    private static partial Regex Parameter();

    private sealed record Language(string Code, Dictionary<string, string> Texts);
}
