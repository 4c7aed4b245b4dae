/*
 * Serves the project settings from a resource, or from a record of defaults when there is none,
 * and sets the gate for start hooks during that first load. Until something reads the settings,
 * AwakeStatic.enabled keeps its initial true.
 */
namespace Orvik;

/// <summary>The settings record, loaded once on first use.</summary>
public static class OrvikSettings
{
    public const string ResourcePath = "ProjectSettings";

    private static OrvikSettingsData? container;

    public static OrvikSettingsData settings => container ??= Init();

    public static bool isUnlockedProgress { get; set; }

    /// <summary>
    /// Reading this also triggers the first load.
    /// </summary>
    public static bool AllowedAssetBundles => settings.asset_bundle_storage_enabled;

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    internal static void AddUnlockProgressToHiddenMenu(RectTransform parent) =>
        CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, (_, on) => isUnlockedProgress = on);

    private static OrvikSettingsData Init()
    {
        var record = ResourceStore.Load<OrvikSettingsData>(ResourcePath)
            ?? Utils.CreateScriptableAsset<OrvikSettingsData>(ResourcePath, askCreateAsset: false)!;
        AwakeStatic.enabled = record.static_awake_initialization;
        return record;
    }
}
