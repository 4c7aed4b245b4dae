namespace Orvik;

/// <summary>Only an editor loads these settings; in the game there are none.</summary>
public static class EditorOrvikSettings
{
    public static EditorOrvikSettingsData? settings => null;
}

public class EditorOrvikSettingsData : Asset
{
    public string sounds_path = "Sounds/";
    public string multilanguage_folder = "MultiLanguage";
    public string nonlanguage_folder = "NonLanguage";
    public string bundles_folder = PathInfo.postfix_bundles;
    public bool allow_bundles_in_editor;
}

/// <summary>Marks a field that holds an index into the settings' bundle locations.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BundleIndexAttribute : Attribute;
