namespace Game.Scripts.Utils;

/// <summary>
/// Where the developer tools write: a folder under the data folder, named by the tool's settings. A setting that would lead out
/// of the data folder, by a full name or by "..", writes nothing, so that no tool replaces a file that the game did not make.
/// </summary>
internal static class ToolFolder
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <param name="folder">Under the data folder; empty for the data folder itself.</param>
    /// <param name="name">The file's name before <paramref name="extension"/>: one name, in no folder of its own.</param>
    /// <returns>The file's full name, its folder made; or null, with one line, where it would lie out of the data folder.</returns>
    public static string? FileIn(string folder, string name, string extension)
    {
        var data = Path.GetFullPath(Device.DataFolder);
        var within = Path.GetFullPath(Path.Combine(data, folder));
        var relative = Path.GetRelativePath(data, within);
        var outside = Path.IsPathRooted(folder) || Path.IsPathRooted(relative)
            || relative == ".." || relative.StartsWith($"..{Path.DirectorySeparatorChar}", StringComparison.Ordinal);
        if (outside || name.Length == 0 || name.IndexOfAny(Separators) >= 0)
        {
            EngineLog.Error($"Nothing is written for \"{Path.Combine(folder, name)}{extension}\": a tool writes only under {data}");
            return null;
        }

        DataFile.MakeFolder(within);
        return Path.Combine(within, name + extension);
    }
}
