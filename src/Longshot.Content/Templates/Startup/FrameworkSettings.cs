/*
 * Registers one settings object and one text table for each language the settings offer. The
 * settings are made at once, as their language list and path pattern decide where the tables go,
 * while the links and the tables are filled in by the factories given to the store.
 */
using System.Text.Json;

namespace Longshot.Content.Startup;

/// <summary>The framework's settings, and its text table in each language, which is cut from the game's terms.</summary>
internal sealed class FrameworkSettings : IContentPack
{
    /// <summary>
    /// Each key must be spelled as in Terms; one without a term gets LocalizationText.empty.
    /// </summary>
    private static readonly string[] TableKeys = ["quit_dialogue", "play_btn"];

    public void Register()
    {
        var settings = new Orvik.Linker.ProjectSettingsContainer
        {
            first_scene_name = nameof(Orvik.Scenes.game),
            locale_text_format = TextFormat.JsonSingleRoot,
            portrait_orientation_only = true,
        };
        ResourceStore.Register(OrvikSettings.ResourcePath, () => WithLinks(settings));
        foreach (var language in settings.available_languages)
        {
            var path = settings.localized_text_path.PathResource(language, allow_local_lang: false, force_local: false);
            ResourceStore.Register(path, () => Table(language));
        }
    }

    /// <summary>
    /// Writes the links into the one shared settings object, so running it again only sets the same
    /// fields.
    /// </summary>
    private static OrvikSettingsData WithLinks(OrvikSettingsData settings)
    {
        settings.android_policy_url = settings.ios_policy_url = Device.Settings["privacyPolicyAddress"];
        settings.android_terms_url = settings.ios_terms_url = Device.Settings["termsAddress"];
        return settings;
    }

    private static TextAsset Table(Languages.Language language)
    {
        var data = TableKeys.Select(key => new LocalTextData(key, Terms.Find(key, language.ToString()) ?? LocalizationText.empty));
        // The property name gives the JSON a single root, {"data":[...]}, to suit the
        // JsonSingleRoot format chosen in Register.
        return new TextAsset(JsonSerializer.Serialize(new { data }));
    }
}
