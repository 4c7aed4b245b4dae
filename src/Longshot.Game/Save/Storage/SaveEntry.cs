namespace Veltrane.Quarn;

/// <summary>
/// What stands at a save's name, whatever it is: a file, a folder, or a link, which is judged as itself and never followed.
/// </summary>
internal static class SaveEntry
{
    private const string UnreadableMark = ".unreadable-";

    /// <summary>True for anything at all, a link to nowhere included.</summary>
    /// <remarks>Meant to give way to the engine's own check for an entry once the data files have one.</remarks>
    public static bool Exists(string path) => Path.Exists(path) || File.Exists(path);

    /// <summary>The first name "<paramref name="filePath"/>.unreadable-N" at which nothing stands.</summary>
    public static string FreeUnreadableName(string filePath) =>
        Enumerable.InfiniteSequence(1, 1).Select(n => $"{filePath}{UnreadableMark}{n}").First(name => !Exists(name));

    /// <summary>The files set aside for <paramref name="filePath"/>, newest first by the time they were last written.</summary>
    /// <remarks>Renaming keeps that time. Of two written at the same moment, the one set aside first comes first.</remarks>
    public static IEnumerable<string> SetAside(string filePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        var prefix = Path.GetFileName(filePath) + UnreadableMark;
        return Directory.EnumerateFileSystemEntries(folder, prefix + "*")
            .Select(path => (Path: path, Number: Path.GetFileName(path)[prefix.Length..]))
            .Where(entry => entry.Number.Length > 0 && entry.Number.All(char.IsAsciiDigit))
            .OrderByDescending(entry => new FileInfo(entry.Path).LastWriteTimeUtc)
            .ThenBy(entry => entry.Number.Length)
            .ThenBy(entry => entry.Number, StringComparer.Ordinal)
            .Select(entry => entry.Path)
            .ToList();
    }

    /// <summary>A folder is renamed as it is; anything else goes through the save's own file operations.</summary>
    public static void Move(SaveFiles files, string from, string to)
    {
        if (IsFolder(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            files.Move(from, to);
        }
    }

    /// <exception cref="InvalidDataException">A folder stands there, which is damage rather than a failure to read.</exception>
    public static Stream OpenRead(SaveFiles files, string path) =>
        IsFolder(path) ? throw new InvalidDataException($"{path} is a folder, not a save.") : files.OpenRead(path);

    private static bool IsFolder(string path) => File.GetAttributes(path) is var kind
        && kind.HasFlag(FileAttributes.Directory) && !kind.HasFlag(FileAttributes.ReparsePoint);
}
