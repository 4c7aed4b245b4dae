namespace Veltrane.Quarn;

public static class LocalizationHelper
{
    /// <summary>The text of the term as it stands or under a category, or nothing.</summary>
    /// <param name="overrideLanguage">A name such as "Russian"; by default the current language.</param>
    public static string? GetTranslation(string? term, string? overrideLanguage = null, IEnumerable<string>? categories = null) =>
        Terms.Search(term, overrideLanguage, categories);

    public static string GetTranslationOrTerm(string term, string? overrideLanguage = null, IEnumerable<string>? categories = null) =>
        GetTranslation(term, overrideLanguage, categories) ?? term;

    public static string GetItemTermByType(EnumItemType type) => type switch
    {
        EnumItemType.SNIPER_RIFLE => "SniperRifle",
        EnumItemType.GEAR => "Gear",
        EnumItemType.ASSAULT_RIFLE => "AssaultRifle",
        EnumItemType.PISTOL => "Pistol",
        EnumItemType.SKIN => "Skin",
        EnumItemType.BULLET => "Bullets",
        EnumItemType.ROCKET_LAUNCHER => "Rocket Launcher",
        _ => "",
    };
}
