/*
 * Fills the storage's two clip tables from resource folders: the neutral one on construction, the
 * language's own anew at each change of language. Both forms of InitLanguage end in the one that
 * takes a language, which ignores the one already loaded and finishes through SetReadyLanguage.
 */
namespace Orvik.Localization;

/// <summary>The storage that takes its clips from the resource store.</summary>
public sealed class LocalizationResources : LocalizationStorage
{
    public const string nonlanguage_path = "Sounds/NonLanguage/";
    public const string multilanguage_path = "Sounds/MultiLanguage/";

    public LocalizationResources() => AddFolder(nonlanguage_path, nonlanguage_sounds);

    public override void InitLanguage() => InitLanguage(Languages.DetectLanguage(checkAvailable: true));

    public override void InitLanguage(Languages.Language required_lang)
    {
        if (required_lang == loaded_lang)
        {
            return;
        }

        if (!Languages.IsAvailable(required_lang))
        {
            OrvikDebug.Localization.Error($"Language are not available for project {required_lang}");
            // A refused request stays with the language already loaded and asks for no saving.
            SetReadyLanguage(loaded_lang, save: false);
            return;
        }

        OrvikDebug.Localization.Log($"Initialization resources for {required_lang}");
        // Without this, clips of the previous language would still be found under names that the
        // new one lacks.
        language_sounds.Clear();
        AddFolder($"{multilanguage_path}{required_lang}/", language_sounds);
        SetReadyLanguage(required_lang, save: true);
    }

    private static void AddFolder(string folder, Dictionary<string, AudioClip> table)
    {
        foreach (var clip in ResourceStore.LoadAll<AudioClip>(folder))
        {
            AddSound(clip, table);
        }
    }
}
