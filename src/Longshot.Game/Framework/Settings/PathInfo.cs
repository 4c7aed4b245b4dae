/*
 * Builds paths to language texts and bundles from a prefix, which chooses the storage, and a
 * postfix, which ends the file name. The Path overloads take the storage from GetRoot and add
 * platform and version folders, or use a local root; PathResource adds neither folder. With the
 * prefix "main" the storage is read from OrvikSettings at each call, so it follows that setting.
 */
namespace Orvik;

/// <summary>Where language texts or asset bundles are. The prefix "main" stands for the shared bundle storage.</summary>
public sealed record PathInfo
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";
    public const string main_project_folder = "main";
    /// <summary>
    /// A marker, not a real version: OrvikSettingsData answers it with an empty folder name and the
    /// version number 1.
    /// </summary>
    public const uint without_version_folder = uint.MaxValue;

    public string prefix;
    public string postfix;

    public PathInfo(string prefix, string postfix) => (this.prefix, this.postfix) = (prefix, postfix);

    public PathInfo(string postfix, bool unique)
        : this("", postfix) => SetUnique(unique);

    public bool IsUnique => prefix != main_project_folder;

    private string Storage => IsUnique ? prefix : OrvikSettings.settings.global_bundle_storage_path;

    public static string GetPlatformFolderName() => GetPlatformFolderName(Device.Info.Platform);

    /// <summary>
    /// The suffix joins the result of each arm, so Windows gives "StandaloneWindowsBundles".
    /// </summary>
    public static string GetPlatformFolderName(PlatformKind platform) => platform switch
    {
        PlatformKind.MacOs => osx_standalone_unified,
        PlatformKind.Windows => windows_standalone_unified,
        PlatformKind.Ios => ios_unified,
        PlatformKind.Android => android_unified,
        _ => platform.ToString(),
    } + postfix_bundles;

    public void SetUnique(bool unique) => prefix = unique ? "" : main_project_folder;

    /// <returns>Nothing for a language that ships with the game.</returns>
    public string? GetRoot(Languages.Language lang = Languages.Language.None, bool allow_local_lang = true) =>
        allow_local_lang && Languages.IsLocalStorage(lang) ? null : Storage;

    public string Path(Languages.Language lang) =>
        Path(lang, GetPlatformFolderName(), OrvikSettings.settings.global_assets_version_folder, allow_editor_redirect: true);

    public string Path(Languages.Language lang, string platform, string version, bool allow_editor_redirect) =>
        Path(lang, System.IO.Path.Combine(AppContext.BaseDirectory, "Data"), platform, version, allow_editor_redirect, true);

    public string Path(
        Languages.Language lang, string local_root, string platform, string version, bool allow_editor_redirect, bool allow_local_lang)
    {
        // A null and an empty root both take the local branch, which leaves the version out. The
        // root gets no separator and must bring its own: "store/", "AndroidBundles", "3" and
        // English with postfix ".txt" give "store/AndroidBundles/3/english.txt", while local root
        // "Data" gives "Data/AndroidBundles/english.txt".
        var folder = GetRoot(lang, allow_local_lang) is { Length: > 0 } root
            ? root + Folder(platform) + Folder(version)
            : Folder(local_root) + Folder(platform);
        return folder + FileName(lang);

        static string Folder(string name) => string.IsNullOrEmpty(name) ? "" : name + separator;
    }

    /// <summary>
    /// A null root adds nothing, which leaves the bare file name.
    /// </summary>
    public string PathResource(Languages.Language lang, bool allow_local_lang, bool force_local) =>
        GetRootForResource(lang, allow_local_lang, force_local) + FileName(lang);

    /// <summary>What ships with the game keeps only the last two segments of its storage path.</summary>
    public string? GetRootForResource(Languages.Language lang, bool allow_local_lang, bool force_local)
    {
        if (prefix.Length == 0)
        {
            return null;
        }

        var isLocal = force_local || (allow_local_lang && Languages.IsLocalStorage(lang));
        // A closing separator counts as an empty last segment: "a/b/c/" becomes "c/", but "a/b/c"
        // becomes "b/c".
        return isLocal ? string.Join(separator, Storage.Split(separator).TakeLast(2)) : Storage;
    }

    /// <summary>
    /// A null root, as for a language that ships with the game, counts as local.
    /// </summary>
    public bool IsHttps(Languages.Language lang, bool allow_local_lang) =>
        GetRoot(lang, allow_local_lang)?.StartsWith("https://", StringComparison.Ordinal) ?? false;

    public bool IsLocal(Languages.Language lang, bool allow_local_lang) => !IsHttps(lang, allow_local_lang);

    public override string ToString() => GetRoot() + postfix;

    private string FileName(Languages.Language lang) =>
        (lang == Languages.Language.None ? "" : lang.ToString().ToLowerInvariant()) + postfix;
}
