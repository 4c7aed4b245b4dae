using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Longshot.Desktop.Driver;

/// <summary>
/// The graphics driver keeps compiled shaders in files of their own under a cache folder, with an index that it maps into memory.
/// It sizes the index without taking room for it on the disk, so a write to the mapping that finds the disk full kills the
/// process with a bus error. The game therefore gives the driver a folder of its own, makes the index there at the driver's size
/// with its room taken before the driver maps it, and checks once the driver has started that the driver maps that index and no
/// other file of its cache. Where any of that can't be done the driver keeps no cache, and shaders are compiled afresh at each
/// start. The shaders' own files are written in the ordinary way, and a full disk only leaves them out.
/// </summary>
internal static partial class ShaderCache
{
    /// <summary>Room for a good number of shaders; on a disk nearly full the cache would only take the last of it.</summary>
    public const long LeastFreeBytes = 64L << 20;

    /// <summary>The driver's index: the count of bytes that the cache holds, then room for 65,536 keys of 20 bytes each.</summary>
    public const long IndexBytes = sizeof(ulong) + (65_536L * 20);

    /// <summary>Under the folder that the driver is given.</summary>
    public const string DriverFolder = "mesa_shader_cache";

    /// <summary>Ends every line that says the driver keeps no cache.</summary>
    public const string CacheOff = "shaders are compiled afresh at each start";

    /// <summary>Begins the line that says the driver's cache is not the one guarded.</summary>
    public const string OtherLayout = "The driver's shader cache is not laid out as the game guards it";

    private const string IndexName = "index";

    /// <summary>
    /// The file that the game leaves in a driver's folder of its own: one under the game's cache folder, at that very name (no
    /// link, no mount), this user's, that held nothing when the game first found it. Only in such a folder is anything that the
    /// driver must not open taken away; any other may hold what the game can't tell from the driver's, and is left as it is.
    /// </summary>
    public const string MadeMark = "made-by-longshot";

    private const string MarkText =
        "Longshot made this folder for the graphics driver's shader cache, and takes away what the driver must not open in it.\n";

    /// <summary>What <see cref="TakeAwayUnfit"/> sets a folder in the index's place aside as, before any number it adds.</summary>
    private const string IndexSetAside = IndexName + "." + DataFile.DamagedMark;

    /// <summary>
    /// The driver names a shader by the 40 hex digits of its key: the first two name its folder, the other 38 its file, and
    /// while it writes one the file has this mark after them.
    /// </summary>
    private const int KeyFolderDigits = 2;
    private const int KeyFileDigits = 38;
    private const string DriverTemporaryMark = ".tmp";
    private const string HexDigits = "0123456789abcdef";
    private const string Digits = "0123456789";

    /// <summary>
    /// The most entries of the driver's folder that a start looks through: the index has room for this many shaders' keys, so
    /// a driver's own cache holds no more. One that does is not the driver's, and the driver is kept from it.
    /// </summary>
    public const int MostDriverEntries = 65_536;

    /// <summary>
    /// The largest shader file left for the driver, which reads a file whole into memory. A compiled program takes some
    /// kilobytes, the largest some hundreds; a file larger than this is no shader of the game's.
    /// </summary>
    public const long MostShaderBytes = 4L << 20;

    /// <summary>The switch and the folder, each with the older name that the driver reads when the newer is not set.</summary>
    private const string SwitchVariable = "MESA_SHADER_CACHE_DISABLE";
    private const string OlderSwitchVariable = "MESA_GLSL_CACHE_DISABLE";
    private const string FolderVariable = "MESA_SHADER_CACHE_DIR";
    private const string OlderFolderVariable = "MESA_GLSL_CACHE_DIR";

    /// <summary>
    /// One of the driver's other layouts, which keeps its files in a folder named after the driver's build, is kept off, so that
    /// the guarded one is used; any other that a player or a driver chooses is found by the check once the driver has started.
    /// </summary>
    private const string SingleFileVariable = "MESA_DISK_CACHE_SINGLE_FILE";

    /// <summary>The words that the driver reads as "no"; any other value of its switch turns the cache off, or may.</summary>
    private static readonly string[] DriverNo = ["0", "n", "no", "f", "false"];

    /// <summary>The list of this process's mappings: a line of about 150 bytes for each of a few thousand.</summary>
    private const long MostMapsBytes = 16L << 20;

    private const string MapsFile = "/proc/self/maps";

    /// <summary>This process's mounts, a line each, the mount point in its fifth field with blanks and backslashes escaped.</summary>
    private const string MountsFile = "/proc/self/mountinfo";

    private const int MountPointField = 4;

    /// <summary>The fields of a line of the mappings before the file's name: addresses, access, offset, device, inode.</summary>
    private const int FieldsBeforeName = 5;

    /// <summary>
    /// The guarded index while the driver may use it: its name as given, and as the system names the file; the folders, by the
    /// system's names, that no other mapped file of the driver's may lie in: the one given to the driver and the index's own; and
    /// whether the driver's folder is the game's own, where what the driver must not open is taken away.
    /// </summary>
    private static (string Index, string Real, string[] Folders, bool Own)? _guarded;

    /// <summary>
    /// Starts the driver with its cache guarded, or without one. <paramref name="startDriver"/> makes what starts the driver
    /// (the window); where the driver's cache turns out not to be the one guarded, that is disposed and made again with the cache
    /// switched off, since the driver reads its settings only as it starts.
    /// </summary>
    /// <param name="cacheFolder">The game's own cache folder, for the driver's folder unless the player has named one.</param>
    public static T Start<T>(string cacheFolder, Func<T> startDriver)
        where T : IDisposable
    {
        Prepare(cacheFolder);
        var driver = startDriver();
        if (CheckStarted() is not { } problem)
        {
            return driver;
        }

        EngineLog.Warn($"{OtherLayout} ({problem}), so it is switched off; {CacheOff}");
        var (index, _, _, own) = _guarded!.Value;
        _guarded = null;
        driver.Dispose();
        SetVariable(SwitchVariable, "true");
        driver = startDriver();
        if (!own)
        {
            return driver;
        }

        // Nothing maps the index now: one of another size or kind is taken away, so that it holds no room.
        try
        {
            TakeAwayUnfit(index);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"The cache's index {index} can't be taken away: {exception.Message}");
        }

        return driver;
    }

    /// <summary>Readies the driver's cache; call before the driver starts, which is when it reads these variables.</summary>
    /// <param name="cacheFolder">The game's own cache folder, for the driver's folder unless the player has named one.</param>
    /// <returns>Whether the driver keeps a cache.</returns>
    public static bool Prepare(string cacheFolder)
    {
        _guarded = null;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        if (Named(SwitchVariable, OlderSwitchVariable) is { } off && !DriverNo.Contains(off, StringComparer.OrdinalIgnoreCase))
        {
            // The player's own wish, put in the one word that the driver surely reads as meant.
            SetVariable(SwitchVariable, "true");
            return false;
        }

        // A folder that the player names may be shared with every program that the driver serves: it is never the game's own.
        var named = Named(FolderVariable, OlderFolderVariable);
        var folder = Path.GetFullPath(Path.Combine(named ?? cacheFolder, DriverFolder));
        if (Reserve(folder, inGameCache: named is null) is { } problem)
        {
            SetVariable(SwitchVariable, "true");
            EngineLog.Warn($"{problem}; {CacheOff}");
            return false;
        }

        SetVariable(FolderVariable, Path.GetDirectoryName(folder)!);
        SetVariable(SingleFileVariable, "false");
        return true;
    }

    /// <summary>
    /// Once the driver has started: whether it maps the guarded index and no other file under the folder it was given, and the
    /// index is still the regular file of the driver's size. Its room is taken again, since a driver may size the index anew as
    /// it maps it.
    /// </summary>
    /// <returns>Why the driver's cache is not the one guarded, or null when it is, or when the driver keeps none.</returns>
    internal static string? CheckStarted()
    {
        if (_guarded is not var (index, real, folders, own))
        {
            return null;
        }

        try
        {
            var maps = DataFile.ReadSharedText(MapsFile, MostMapsBytes);
            return MapsProblem(maps, real, folders)
                ?? (Unfit(index) is { } unfit ? $"its index {index} is now {unfit}" : null)
                ?? TakeRoom(index, mayTakeAway: own, out var now)
                ?? (now == real ? null : $"its index {index} is now another file");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return exception.Message;
        }
    }

    /// <summary>Judges this process's mappings, in the system's form, against the guarded index.</summary>
    /// <param name="real">The index's full name as the system gives it, with every link resolved.</param>
    /// <param name="folders">Where the driver's files lie, by the system's names.</param>
    /// <returns>What the driver maps other than the index alone, or null.</returns>
    internal static string? MapsProblem(string maps, string real, IReadOnlyCollection<string> folders)
    {
        var within = folders.Select(folder => folder.TrimEnd('/') + "/").ToList();
        var mapped = maps.Split('\n')
            .Select(line => line.Split((char[]?)null, FieldsBeforeName + 1, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length > FieldsBeforeName)
            .Select(fields => fields[FieldsBeforeName].TrimStart(' '))
            .Where(name => within.Exists(folder => name.StartsWith(folder, StringComparison.Ordinal)))
            .Distinct()
            .ToList();
        return mapped.FirstOrDefault(name => name != real) is { } other ? $"it maps {other}"
            : mapped.Count == 0 ? $"it does not map {real}"
            : null;
    }

    /// <param name="inGameCache">Whether the folder is the one under the game's own cache folder, not one the player named.</param>
    /// <returns>Why the driver can't keep its cache in <paramref name="folder"/>, or null once the index is ready.</returns>
    private static string? Reserve(string folder, bool inGameCache)
    {
        try
        {
            var holder = Path.GetDirectoryName(folder)!;
            DataFile.MakeFolder(holder);
            if (OtherUsers(holder, folder) is { } another)
            {
                return another;
            }

            DataFile.MakeFolder(folder);
            var own = inGameCache && MayBeOwn(folder) && (HasMark(folder) || MarkIfEmpty(folder));
            var index = Path.Combine(folder, IndexName);
            if (Sweep(folder, own) is { } notTheDrivers)
            {
                return notTheDrivers;
            }

            var existed = DataFile.Exists(index);
            if (own)
            {
                TakeAwayUnfit(index);
            }
            else if (existed && Unfit(index) is { } what)
            {
                return LeftAsItIs(folder, index, what);
            }

            // After an index that held room is taken away, so that its room counts as free.
            var free = new DriveInfo(folder).AvailableFreeSpace;
            if (free < LeastFreeBytes)
            {
                return $"Only {free} bytes are free for the cache in {folder}";
            }

            if (TakeRoom(index, mayTakeAway: own || !existed, out var real) is { } problem)
            {
                return problem;
            }

            // The driver's other layouts lie beside its folder, which may be a link to another disk.
            string[] folders = [RealName(holder) ?? "", Path.GetDirectoryName(Path.GetDirectoryName(real))!];
            _guarded = (index, real, [.. folders.Where(name => name.Length > 0).Distinct()], own);
            return null;
        }
        catch (InvalidDataException planted)
        {
            return $"The cache's index {Path.Combine(folder, IndexName)} can't be made: {planted.Message}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A name that the system can't take shows as an argument.
            return $"The cache folder {folder} can't be used: {exception.Message}";
        }
    }

    /// <summary>
    /// Gives the index, made if it is missing, room for every byte of the driver's size on the disk; what it holds stays. An
    /// index of another size is left as it is, since only one that nothing maps may be taken away.
    /// </summary>
    /// <param name="mayTakeAway">Whether an index given room in part may be taken away: it is the game's own, or made just now.</param>
    /// <param name="real">The system's own name of the file, with every link resolved: the name it gives the mapping too.</param>
    /// <returns>Why that failed, or null.</returns>
    internal static string? TakeRoom(string index, bool mayTakeAway, out string real)
    {
        real = "";
        var room = DataFile.Reserve(index, IndexBytes);
        if (room.Size is not (0 or IndexBytes))
        {
            return $"the cache's index {index} is {room.Size} bytes, not the driver's {IndexBytes}";
        }

        if (room.Refused is { } refusal)
        {
            // The room taken in part stays taken while the file does.
            if (mayTakeAway)
            {
                DataFile.Delete(index);
            }

            return $"No room can be taken for the cache's index {index}: {refusal}";
        }

        if (room.RealName is not { } name)
        {
            return $"The full name of the cache's index {index} can't be found";
        }

        real = name;
        return null;
    }

    /// <returns>What the entry at <paramref name="index"/> is if it is not a regular file of the driver's size with no other
    /// name, or null.</returns>
    private static string? Unfit(string index) => DataFile.EntryOf(index) switch
    {
        null => "gone",
        { IsRegular: false } => "not a regular file",
        { Links: > 1 } => "a file with another name, a hard link, elsewhere",
        { Size: var size } when size != IndexBytes => $"{size} bytes, not the driver's {IndexBytes}",
        _ => null,
    };

    /// <summary>
    /// Takes away whatever stands at the index's name and is not a regular file of the driver's size with no other name. The
    /// cache holds nothing that can't be made again, so it is removed rather than set aside, where its room would stay taken
    /// and a hard link would stay shared; only a folder, which can't be removed as one entry, is set aside. Removing a name
    /// never touches a link's target, nor the file that a hard link shares.
    /// </summary>
    internal static void TakeAwayUnfit(string index)
    {
        if (!DataFile.Exists(index) || Unfit(index) is not { } what)
        {
            return;
        }

        try
        {
            DataFile.Delete(index);
            EngineLog.Warn($"The cache's index {index} was taken away: {what}");
        }
        catch (IOException)
        {
            EngineLog.Warn($"The cache's index {index} was set aside as {DataFile.SetAsideDamaged(index)}: {what}");
        }
    }

    /// <summary>
    /// Takes away, before the driver starts, every entry of its folder that it would open and that could hold it up or lead it
    /// out: the driver follows links and waits on a FIFO, reads a file whole however large it says it is, and writes where a
    /// name leads. So in place of one of its folders only a folder stays, and in them only regular files of one name within
    /// <see cref="MostShaderBytes"/>; what else stands at one of the driver's names is removed, a link without being followed,
    /// and the driver compiles that shader again. A folder where a file belongs is left, since the driver can't open it as one.
    /// </summary>
    /// <remarks>
    /// Every name is judged before anything is taken away: the driver makes only its index, folders named by two hex digits
    /// and, in them, files named by the key's other digits (with a temporary name while it writes one). A folder that holds any
    /// other name was not made by the driver, and may hold a player's files; it is left exactly as it is, and the driver keeps
    /// no cache there. So is a folder that is not the game's own, where an entry at one of the driver's names may be a file of
    /// the player's that only looks like the driver's: one that the driver must not open there keeps the cache off.
    /// </remarks>
    /// <param name="own">Whether the folder is the game's own, made by it for the driver.</param>
    /// <returns>Why the driver must keep no cache here, or null.</returns>
    internal static string? Sweep(string folder, bool own)
    {
        var (seen, unfit) = (0, new List<(string Entry, string Why)>());
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            var name = Path.GetFileName(entry);
            if (name is IndexName or MadeMark || IsIndexSetAside(name))
            {
                continue;
            }

            if (!IsHexName(name, KeyFolderDigits))
            {
                return NotTheDrivers(folder, entry);
            }

            if (++seen > MostDriverEntries)
            {
                return Crowded(folder);
            }

            if (DataFile.EntryOf(entry) is not { IsFolder: true })
            {
                unfit.Add((entry, "not a folder"));
                continue;
            }

            foreach (var file in Directory.EnumerateFileSystemEntries(entry))
            {
                if (!IsShaderName(Path.GetFileName(file)))
                {
                    return NotTheDrivers(folder, file);
                }

                if (++seen > MostDriverEntries)
                {
                    return Crowded(folder);
                }

                if (UnfitShader(file) is { } why)
                {
                    unfit.Add((file, why));
                }
            }
        }

        if (!own && unfit.Count > 0)
        {
            return LeftAsItIs(folder, unfit[0].Entry, unfit[0].Why);
        }

        foreach (var (entry, _) in unfit)
        {
            DataFile.Delete(entry);
        }

        if (unfit.Count > 0)
        {
            var (first, why) = unfit[0];
            EngineLog.Warn($"{unfit.Count} entries of the driver's cache were taken away, the first because {first} is {why}");
        }

        return null;
    }

    private static string NotTheDrivers(string folder, string entry) =>
        $"The driver's cache {folder} holds {entry}, which neither the game nor the driver made, so it is left as it is";

    private static string LeftAsItIs(string folder, string entry, string why) =>
        $"The driver's cache {folder} holds {entry}, which is {why}, and the game did not make that folder, so nothing in it is "
        + "taken away";

    private static string Crowded(string folder) => $"The driver's cache {folder} holds more than {MostDriverEntries} entries";

    /// <summary>Whether the name is one of the driver's shader files: the key's digits past its folder's, or those while written.</summary>
    private static bool IsShaderName(string name) =>
        IsHexName(name.EndsWith(DriverTemporaryMark, StringComparison.Ordinal) ? name[..^DriverTemporaryMark.Length] : name, KeyFileDigits);

    private static bool IsHexName(string name, int digits) => name.Length == digits && !name.AsSpan().ContainsAnyExcept(HexDigits);

    /// <summary>Whether the name is one that an entry in the index's place was set aside as.</summary>
    private static bool IsIndexSetAside(string name) =>
        name.StartsWith(IndexSetAside, StringComparison.Ordinal) && name.AsSpan(IndexSetAside.Length) is var rest
        && (rest.IsEmpty || (rest.Length > 1 && rest[0] == '-' && !rest[1..].ContainsAnyExcept(Digits)));

    /// <returns>What a shader file of the driver's is if the driver must not open it, or null.</returns>
    private static string? UnfitShader(string file) => DataFile.EntryOf(file) switch
    {
        null or { IsFolder: true } => null,
        { IsRegular: false } => "not a regular file",
        { Links: > 1 } => "a file with another name elsewhere",
        { Size: > MostShaderBytes } facts => $"{facts.Size} bytes, more than a shader takes",
        _ => null,
    };

    /// <summary>
    /// A run as another user than the one whose folder the cache lies in, such as one under <c>sudo</c> with the player's
    /// folders, keeps the driver from it: the driver writes its files from threads of its own at any moment of the run, so no
    /// later hand-over could be sure to give every one of them to the folder's owner, and a crash would leave them all this
    /// user's.
    /// </summary>
    /// <returns>Why the driver must keep no cache in <paramref name="folder"/>, or null.</returns>
    private static string? OtherUsers(string holder, string folder)
    {
        var user = EffectiveUser();
        foreach (var level in DataFile.Exists(folder) ? [holder, folder] : new[] { holder })
        {
            if (DataFile.OwnerOfFolder(level)?.User is var owner && owner != user)
            {
                var whose = owner is { } other ? $"user {other}'s" : "of an owner that can't be told";
                return $"The cache folder {level} is {whose}, and the game runs as user {user}, so the driver keeps no cache "
                    + "there, where its files would be this user's";
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the folder may be the game's own: at its very name a folder, not a link, this user's, with no mount at it or
    /// under it. A link or a mount leads to a folder that the game did not make there.
    /// </summary>
    private static bool MayBeOwn(string folder) =>
        DataFile.EntryOf(folder) is { IsFolder: true }
        && DataFile.OwnerOfFolder(folder) is { User: var owner } && owner == EffectiveUser()
        && RealName(folder) is { } real && !MountedAtOrUnder(real);

    private static bool HasMark(string folder) => DataFile.EntryOf(Path.Combine(folder, MadeMark)) is { IsRegular: true, Links: 1 };

    /// <summary>
    /// Leaves the game's mark in a folder that holds nothing yet, as one the game has just made does: all that is put in it
    /// from then on is the driver's, or put there by hand among the game's own files.
    /// </summary>
    /// <returns>Whether the folder is marked.</returns>
    private static bool MarkIfEmpty(string folder)
    {
        if (DataFile.NamesIn(folder).Count > 0)
        {
            return false;
        }

        try
        {
            DataFile.WriteNew(Path.Combine(folder, MadeMark), Encoding.UTF8.GetBytes(MarkText));
            return true;
        }
        catch (IOException)
        {
            // Another copy marked it meanwhile, or the disk is full: then it is marked at a later start, while it stays empty.
            return HasMark(folder);
        }
    }

    /// <returns>Whether a file system is mounted at <paramref name="real"/> or in it; true where the mounts can't be read.</returns>
    private static bool MountedAtOrUnder(string real)
    {
        string mounts;
        try
        {
            mounts = DataFile.ReadSharedText(MountsFile, MostMapsBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return true;
        }

        var within = real.TrimEnd('/') + "/";
        return mounts.Split('\n')
            .Select(line => line.Split(' '))
            .Where(fields => fields.Length > MountPointField)
            .Select(fields => Unescaped(fields[MountPointField]))
            .Any(point => point == real || point.StartsWith(within, StringComparison.Ordinal));
    }

    /// <summary>A name of the mounts' list as it is: blanks, line ends and backslashes there are three octal digits after one.</summary>
    private static string Unescaped(string name) => Escaped().Replace(
        name, match => ((char)Convert.ToInt32(match.Groups[1].Value, 8)).ToString(CultureInfo.InvariantCulture));

    [GeneratedRegex(@"\\([0-7]{3})")]
    private static partial Regex Escaped();

    /// <summary>A variable's value, or its older name's where it has none, as the driver reads them; empty counts as none.</summary>
    private static string? Named(string name, string olderName) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value
        : Environment.GetEnvironmentVariable(olderName) is { Length: > 0 } older ? older
        : null;

    /// <returns>The full name of an entry with every link resolved, or null.</returns>
    private static string? RealName(string path) => DataFile.RealNameOf(path);

    /// <summary>The driver reads the native environment, not the runtime's copy of it.</summary>
    private static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = SetNativeVariable(name, value, overwrite: 1);
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
