namespace Orvik;

/// <summary>What editor services answer in the built game, where there is no editor.</summary>
public static class EditorBridge
{
    public static bool isEditor => false;

    public static bool isPlaying => true;

    public static bool GetBoolEditorPrefs(string key, bool defValue) => defValue;

    /// <returns>False: the caller queues the work itself.</returns>
    public static bool DelayCallIfNotPlaying(Action action) => false;

    /// <returns>False: the caller starts the work itself.</returns>
    public static bool StartCoroutineIfNotPlaying(IEnumerator routine) => false;

    public static bool DisplayDialog(string title, string message, string accept, string cancel) => false;

    public static void SaveAsset(Asset asset, string path)
    {
    }

    public static T? LoadAssetAtPathOrFindType<T>(string path) where T : Asset => null;

    public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo) where T : Asset => null;

    public static PlatformKind GetTargetPlatform() => Device.Info.Platform;

    public static string GetApplicationBundle(PlatformKind platform) => Device.Settings.GetValueOrDefault("applicationId", "");
}
