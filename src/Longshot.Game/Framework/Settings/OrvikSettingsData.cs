namespace Orvik;

/// <summary>The framework's project-wide settings. The defaults are what the game runs with when the resource is missing.</summary>
public class OrvikSettingsData : Asset
{
    private const Key F12 = (Key)293;

    // An empty address hides its link.
    public string android_policy_url = "";
    public string ios_policy_url = "";
    public string android_terms_url = "";
    public string ios_terms_url = "";

    public string click_btn_sound = "Button - Click";
    public bool audio_controller_debug;
    public Languages.Language audio_standard_lang = Languages.Language.Russian;

    /// <summary>A group's identity is its index; the first three are effects, voice and music.</summary>
    public AudioGroupSettings[] audio_groups = [new(false, false, 0.8f), new(false, false, 1f), new(true, true, 0.3f)];

    public bool scene_loader_debug;

    /// <summary>Seconds that each fade of a transition takes when the caller names no time.</summary>
    public float transition_duration = 0.5f;

    /// <summary>Where the start scene hands over to, and where a failed load ends up.</summary>
    public string first_scene_name = "MainMenu";

    public string video_player_scene_name = "VideoPlayer";
    public string splash_video_path = "";
    public TransitionMethod transition_method = TransitionMethod.Tween;

    public Languages.Language[] available_languages = [Languages.Language.English, Languages.Language.Russian];

    /// <summary>Languages whose text ships with the game rather than in downloadable storage.</summary>
    public Languages.Language[] localized_local_storage = [];

    public TextFormat locale_text_format = TextFormat.none;
    public PathInfo localized_text_path = new("LanguageText/Text", "");

    public bool asset_bundle_storage_enabled;
    public string global_bundle_storage_path = "";

    /// <summary>0 stands for the application's version.</summary>
    public uint custom_global_assets_version = PathInfo.without_version_folder;

    /// <summary>In seconds.</summary>
    public int asset_bundle_request_timeout = 30;

    public PathInfo[] asssetbundle_pathes = [];

    /// <summary>The formats that stay enabled when advertisements are switched off.</summary>
    public AdTypeFlags minimum_ads = AdTypeFlags.None;

    /// <summary>Makes the first interstitial wait a full interval from the start.</summary>
    public bool interstitial_ad_startup_delay = true;

    public bool experimental_logic;
    public bool portrait_orientation_only;

    /// <summary>Off, every start hook that passes <see cref="AwakeStatic.Done"/> is skipped.</summary>
    public bool static_awake_initialization = true;

    public Key resized_capture_hotkey = F12;
    public bool locking_capture_aspects;

    public uint global_assets_version => custom_global_assets_version switch
    {
        0 => ConstSettings.GetVersionNumber(),
        PathInfo.without_version_folder => 1,
        var version => version,
    };

    public string global_assets_version_folder =>
        custom_global_assets_version == PathInfo.without_version_folder ? "" : $"{OrvikSettings.settings.global_assets_version}";
}

public enum TransitionMethod
{
    Default = 0,
    Tween = 1,
    None = 2,
}

public enum TextFormat : byte
{
    none = 0,
    JsonSingleRoot = 1,
    XmlSingleRoot = 2,

    /// <summary>A comma-separated table with a column per language.</summary>
    Obsolete = 3,
    JsonSeveralRoot = 4,
    XmlSeveralRoot = 5,
}
