namespace Orvik.Localization;

/// <summary>Loads one language's text table from the resource store, or downloads it and caches it for this version.</summary>
public sealed class LoadableLangText : LoadableObject
{
    public const string cacheFolder = "/CachedText/";

    private const string LogPrefix = nameof(LoadableLangText);

    /// <summary>A downloaded text of every string in one language is some hundreds of kilobytes; more is not one the game kept.</summary>
    private const long MostCacheBytes = 8 << 20;

    private readonly TextFormat format;
    private readonly Languages.Language targetLang;
    private readonly LoadResult? onDone;
    private LocalizationText? result;

    public LoadableLangText(PathInfo path, TextFormat format, LoadResult? onDone, Languages.Language targetLang)
        : base(path.PathResource(targetLang, allow_local_lang: true, force_local: false))
    {
        if (format is TextFormat.none or TextFormat.Obsolete)
        {
            OrvikDebug.Localization.Error($"LoadableLangText are not supported text format {format}");
            return;
        }

        (this.format, this.onDone, this.targetLang) = (format, onDone, targetLang);
    }

    public delegate void LoadResult(LocalizationText? result, bool successfully, Languages.Language lang);

    /// <summary>A saw-tooth, since the load knows no real progress.</summary>
    public override float progress => (float)(Time.GameTime % 1.0);

    /// <returns>Nothing when the cache folder can't be made.</returns>
    public static string? GetCachePath(string url)
    {
        var folder = Device.CacheFolder + cacheFolder;
        return Utils.Guard(() => DataFile.MakeFolder(folder), LogPrefix)
            ? $"{folder}{Path.GetFileName(url)}{Device.Settings.GetValueOrDefault("version")}.t"
            : null;
    }

    protected override IEnumerator GetInstruction()
    {
        if (format == TextFormat.none)
        {
            yield break;
        }

        if (!IsValidURL())
        {
            Parse(() => ResourceStore.Load<TextAsset>(identifier)?.Text, $"{LogPrefix}: could not read resources {identifier}\n");
            Report();
            yield break;
        }

        var cachePath = GetCachePath(identifier);
        if (cachePath is not null && DataFile.Exists(cachePath))
        {
            Parse(() => DataFile.ReadAllText(cachePath, MostCacheBytes), $"{LogPrefix}: Read cache error:");
            if (result is not null)
            {
                Report();
                yield break;
            }

            Utils.Guard(() => DataFile.Delete(cachePath), $"{LogPrefix}: Delete cache error:");
        }

        var request = Device.Http.GetAsync(identifier + LocalizationManager.FileExtension(format));
        while (!request.IsCompleted)
        {
            yield return null;
        }

        var text = request.Result.Error is null ? request.Result.Text : null;
        Parse(() => text, LogPrefix);
        Report();
        yield return null;
        if (result is not null && cachePath is not null)
        {
            Utils.Guard(() => DataFile.ReplaceText(cachePath, text ?? "", mostBytes: MostCacheBytes), $"{LogPrefix}: Write cache error:");
        }
    }

    /// <summary>A text that can't be read or that makes the parser throw is one that does not parse.</summary>
    private void Parse(Func<string?> read, string failurePrefix) => OrvikDebug.Localization.Guard(failurePrefix, () =>
    {
        if (read() is { Length: > 0 } text)
        {
            LocalizationText.TryParse(text, format, out result, targetLang.ToString());
        }
    });

    private void Report() => onDone?.Invoke(result, result is not null, targetLang);
}
