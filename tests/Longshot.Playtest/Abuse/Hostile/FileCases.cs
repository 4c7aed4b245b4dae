using System.Net.Sockets;
using System.Runtime.InteropServices;
using Longshot.Testing;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Links and special files in place of each file the program reads or writes. Each run ends as the file's rule says (see
/// <see cref="RuleOf"/>), and in every case nothing outside the data folder is made or changed, a link's target above all.
/// </summary>
internal sealed class FileCases : IHostileCases
{
    private const string Outside = "outside, untouched";

    /// <summary>Past any limit the program reads, and taking no room on the disk.</summary>
    private const long SparseBytes = 1L << 40;

    private const string CachePrefix = "cache:";
    private const string DamagedMark = ".damaged";
    private const string UnreadableMark = ".unreadable";

    public string Family => "files";

    /// <summary>Of each kind, in a folder where the game lists names or looks for them: thousands a day would not make this many.</summary>
    private const int Crowd = 200_000;

    /// <summary>From a start to the journal's first lines, which come some seconds after the load.</summary>
    private static readonly TimeSpan FirstJournal = TimeSpan.FromSeconds(30);

    public IEnumerable<HostileCase> Cases =>
    [
        .. from file in Rules
           from kind in Enum.GetValues<Planted>()
           select new HostileCase($"{kind} {file.Name}", bench => Run(bench, file, kind)),
        .. new[] { ("ENOSYS", WithoutStatx.NoSystemCall), ("EPERM", WithoutStatx.NotPermitted) }.Select(refusal =>
            new HostileCase(
                $"statx refused with {refusal.Item1}: a FIFO, a hard link and a link out are still refused",
                bench => StatxRefused(bench, refusal.Item2))),
        new($"{Crowd} set-aside saves and {Crowd} leftovers of the save's replace", CrowdedFolder),
    ];

    private enum Planted
    {
        LinkOut,
        DanglingLink,
        LinkToZero,
        Fifo,
        Folder,
        Socket,
        Sparse,

        /// <summary>A second name of the file outside the data folder, on the same file system.</summary>
        HardLink,
    }

    /// <summary>What becomes of the planted entry. Under every rule the game loads, saves on the quit and ends with 0.</summary>
    private enum Rule
    {
        /// <summary>Kept as <c>NAME.damaged</c> or <c>NAME.damaged-N</c>, and the run starts that file afresh.</summary>
        SetAside,

        /// <summary>Kept as <c>NAME.unreadable-N</c>; the game goes on from the backup, with no progress lost.</summary>
        Unreadable,

        /// <summary>Left where it is as it was: the program never writes that name, or only replaces it by a rename.</summary>
        Left,

        /// <summary>A leftover of an older program: left as it was, or taken away.</summary>
        LeftOrSwept,
    }

    /// <summary>
    /// The rule for each file, in the data folder but for the cache's, which is under the cache folder. A damaged file of the
    /// player's state is set aside and started afresh; the save goes on from its backup. Files the game only reads (the remote
    /// values, the store's cache) refuse what they find with a line in the log, and leave it; a failed fetch of the remote values
    /// is an error of the maker's, which the log shows on standard error too. The lock holds no file but its own, so anything else
    /// at its name is set aside too, with a line on standard error since there is no log yet; a large lock file is never read,
    /// so it is used as it is.
    /// </summary>
    /// <remarks>
    /// None of these refuses the start: a start is refused only where the file system fails to give a file (the save cases), since
    /// then nothing is known of what it holds.
    /// </remarks>
    private static readonly FileRule[] Rules =
    [
        //  file                                    planted entry     lines said    a sparse file
        new(Settings.DATA_FILE,                     Rule.Unreadable),
        new("preferences.json",                     Rule.SetAside),
        new("preferences.json.new",                 Rule.Left),
        new("remote-config.json",                   Rule.Left,        Says: 1),
        new("notifications.json",                   Rule.SetAside),
        new(AnalyticsJournal.FileName,              Rule.SetAside),
        new("instance.lock",                        Rule.SetAside,    Says: 1,      Sparse: Rule.Left),
        new("longshot.previous.log",                Rule.Left),
        new($"{Settings.DATA_FILE}.~1",             Rule.LeftOrSwept),
        new($"{CachePrefix}AppStoreInfo.json",      Rule.Left),
    ];

    private static HostileResult Run(HostileBench bench, FileRule expected, Planted kind)
    {
        var file = expected.Name;
        var (rule, says) = expected.For(kind);
        var home = bench.NewHome();
        var outside = Directory.CreateDirectory(Path.Combine(home, "outside")).FullName;
        var target = Path.Combine(outside, "target");
        File.WriteAllText(target, Outside);
        var path = file.StartsWith(CachePrefix, StringComparison.Ordinal)
            ? Path.Combine(Directory.CreateDirectory(Path.Combine(home, "cache", "longshot")).FullName, file[CachePrefix.Length..])
            : Path.Combine(HostileBench.DataOf(home), file);
        if (file == Settings.DATA_FILE)
        {
            // The backup holds the same progress, so a planted save must cost none.
            File.Move(path, $"{path}.bak", overwrite: true);
        }

        File.Delete(path);

        using var socket = Plant(path, kind, target, Path.Combine(outside, "missing"));
        var planted = FileEntry.Of(path)!.Value;
        var targetBefore = (FileEntry.Of(target), File.GetLastWriteTimeUtc(target));

        using var program = bench.Start(home);
        var meter = new ProcessMeter(program);
        var loaded = meter.Measure(() => program.AwaitLoad(HostileBench.LoadTime));
        var written = file != AnalyticsJournal.FileName || meter.Measure(() => AwaitNew(program, path, planted));
        if (!program.HasExited)
        {
            program.Signal(DesktopProgram.Terminate);
        }

        var ended = meter.Measure(() => program.WaitForExit(HostileBench.ExitTime));
        var errors = program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var problem =
            !ended ? "it did not end after SIGTERM"
            : File.ReadAllText(target) != Outside || (FileEntry.Of(target), File.GetLastWriteTimeUtc(target)) != targetBefore
                ? "the file outside was changed"
            : Directory.GetFileSystemEntries(outside).Length != 1 ? "a file was made outside the data folder"
            : !written ? "the journal was never written, so what was planted was never met"
            : meter.Problem is { } taken ? $"{taken}: the planted entry, whole"
            : Loaded(bench, home, program, errors, says) ?? Kept(path, rule, planted);
        return problem is not null ? HostileResult.Fail($"{rule}: {problem}")
            : HostileResult.Pass($"{rule}, loaded {loaded}, saved on quit, {meter.Figures}");
    }

    /// <summary>
    /// Where a sandbox refuses <c>statx</c>, the gate asks the older call: the game loads, saves and ends as ever, and what the
    /// gate refuses is still refused and set aside, and nothing outside is touched.
    /// </summary>
    private static HostileResult StatxRefused(HostileBench bench, int error)
    {
        if (!WithoutStatx.CanRun)
        {
            return HostileResult.Skip($"the filter knows statx's number on x86-64 alone, not on {RuntimeInformation.ProcessArchitecture}");
        }

        if (WithoutStatx.Refuses() is { } unfiltered)
        {
            return HostileResult.Fail(unfiltered);
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var target = Path.Combine(Directory.CreateDirectory(Path.Combine(home, "outside")).FullName, "target");
        File.WriteAllText(target, Outside);
        var fifo = Path.Combine(data, NotificationFile.FileName);
        var hardLink = Path.Combine(data, AnalyticsJournal.FileName);
        var linkOut = Path.Combine(data, "preferences.json");
        Array.ForEach([fifo, hardLink, linkOut], File.Delete);
        FileEntry.MakeFifo(fifo);
        FileEntry.MakeHardLink(target, hardLink);
        File.CreateSymbolicLink(linkOut, target);
        var planted = new[] { fifo, hardLink, linkOut }.Select(path => (Path: path, Entry: FileEntry.Of(path)!.Value)).ToList();

        using var program = new DesktopProgram(bench.Display, home, launcher: WithoutStatx.Launcher(error));
        if (HostileEnding.Running(program, TimeSpan.Zero) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var met = AwaitNew(program, hardLink, planted[1].Entry);
        program.Signal(DesktopProgram.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        var notAside = planted.Where(entry => !Directory.GetFileSystemEntries(data, $"{Path.GetFileName(entry.Path)}{DamagedMark}*")
            .Any(aside => FileEntry.Of(aside) == entry.Entry)).Select(entry => Path.GetFileName(entry.Path)).ToList();
        return !ended.Well ? ended
            : !met ? HostileResult.Fail("the journal was never written, so the hard link was never met")
            : File.ReadAllText(target) != Outside ? HostileResult.Fail("the file outside was changed")
            : notAside.Count > 0 ? HostileResult.Fail($"{string.Join(", ", notAside)} not set aside as planted")
            : HostileResult.Pass(
                "loaded, saved and ended; the FIFO, the hard link and the link out were set aside; the file outside is as it was");
    }

    /// <summary>
    /// A start looks for the save's set-aside files and a save clears its old temporary files: both must cost what the game
    /// chooses, not what the folder holds. Every set-aside file is kept and the seed's progress is loaded, and each save of the
    /// run takes away no more than its share of the leftovers: removing all of them held up the quit's save for 3 to 4 s.
    /// </summary>
    /// <remarks>The work is judged by what was removed, since the time of a save's syncs on a shared disk is that of all its
    /// writers.</remarks>
    private static HostileResult CrowdedFolder(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var save = SaveProbe.FileIn(data);
        for (var n = 1; n <= Crowd; n++)
        {
            File.Create($"{save}.unreadable-{n}").Dispose();
            File.Create($"{save}{DataFile.TemporaryMark}{n:x32}").Dispose();
        }

        using var program = bench.Start(home);
        var meter = new ProcessMeter(program);
        if (meter.Measure(() => HostileEnding.Running(program, TimeSpan.Zero)) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        program.Signal(DesktopProgram.Terminate);
        var ended = meter.Measure(() => HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd));
        var saves = HostileEnding.Saves(program.Log).Count;
        var taking = Between(program.Log, HostileEnding.AskedToEnd, Persister.SavedToFile);
        var kept = Directory.EnumerateFiles(data, $"{Path.GetFileName(save)}.unreadable-*").Count();
        var removed = Crowd - Directory.EnumerateFiles(data, $"{Path.GetFileName(save)}{DataFile.TemporaryMark}*").Count();
        return !ended.Well ? ended
            : meter.Problem is { } taken ? HostileResult.Fail(taken)
            : removed > saves * DataFile.MostLeftoversCleared
                ? HostileResult.Fail($"{saves} saves took away {removed} leftovers; the quit's save took {taking?.TotalMilliseconds:0} ms")
            : kept != Crowd ? HostileResult.Fail($"{Crowd - kept} set-aside saves are gone")
            : HostileResult.Pass($"loaded, saved and ended; {saves} saves took away {removed} leftovers, the quit's in "
                + $"{taking?.TotalMilliseconds:0} ms; all {Crowd} set-aside saves kept; {meter.Figures}");
    }

    /// <summary>The time between the log's first line with <paramref name="from"/> and its next with <paramref name="to"/>.</summary>
    private static TimeSpan? Between(string log, string from, string to)
    {
        var lines = log.Split('\n');
        var start = Array.FindIndex(lines, line => line.Contains(from, StringComparison.Ordinal));
        var end = start < 0 ? -1 : Array.FindIndex(lines, start, line => line.Contains(to, StringComparison.Ordinal));
        return end < 0 ? null : TimeOf(lines[end]) - TimeOf(lines[start]);
    }

    private static TimeSpan TimeOf(string line) => TimeSpan.ParseExact(
        line[..line.IndexOf(' ', StringComparison.Ordinal)], @"hh\:mm\:ss\.fff", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the run loaded the seed's progress, saved it on the quit and ended with 0, saying only what it should.</summary>
    private static string? Loaded(HostileBench bench, string home, DesktopProgram program, string[] errors, int lines)
    {
        var log = program.Log;
        var asked = log.IndexOf(HostileEnding.AskedToEnd, StringComparison.Ordinal);
        return program.ExitCode != 0 ? $"it ended with {program.ExitCode}: {string.Join(" / ", errors)}"
            : errors.Length != lines ? $"it said {errors.Length} lines on standard error, not {lines}: {string.Join(" / ", errors)}"
            : asked < 0 ? "the log never says that the quit was asked for"
            : HostileEnding.Saves(log[asked..]) is var saves && saves.LastOrDefault()?.StartsWith("OK", StringComparison.Ordinal) != true
                ? $"no save after the quit: {string.Join(", ", saves)}"
            : bench.KeptProgress(home);
    }

    /// <summary>Whether the planted entry is where the rule keeps it, as it was planted.</summary>
    private static string? Kept(string path, Rule rule, FileEntry planted)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        var mark = rule == Rule.SetAside ? DamagedMark : UnreadableMark;
        switch (rule)
        {
            case Rule.SetAside or Rule.Unreadable:
                var kept = Directory.GetFileSystemEntries(folder, $"{name}{mark}*").Where(aside => FileEntry.Of(aside) == planted).ToList();
                return kept.Count == 1 ? null : $"{name} was not kept as {name}{mark}[-N]: {kept.Count} such entries";
            case Rule.LeftOrSwept when FileEntry.Of(path) is null:
                return null;
            default:
                return FileEntry.Of(path) == planted ? null : $"{name} was not left as it was: {FileEntry.Of(path)}, planted {planted}";
        }
    }

    /// <summary>
    /// Waits until the program has made a file of its own at the name. The journal is written only when the game has something to
    /// tell, some seconds after the start.
    /// </summary>
    private static bool AwaitNew(DesktopProgram program, string path, FileEntry planted) => Poll.Until(
        () => program.HasExited || (FileEntry.Of(path) is { } now && now != planted && now.Type == FileEntry.RegularType),
        FirstJournal) && !program.HasExited;

    /// <returns>What must stay open while the program runs.</returns>
    private static IDisposable? Plant(string path, Planted kind, string target, string missing)
    {
        switch (kind)
        {
            case Planted.LinkOut:
                File.CreateSymbolicLink(path, target);
                break;
            case Planted.DanglingLink:
                File.CreateSymbolicLink(path, missing);
                break;
            case Planted.LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Planted.Fifo:
                FileEntry.MakeFifo(path);
                break;
            case Planted.Folder:
                Directory.CreateDirectory(path);
                break;
            case Planted.Socket:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case Planted.Sparse:
                using (var stream = File.Create(path))
                {
                    stream.SetLength(SparseBytes);
                }

                break;
            case Planted.HardLink:
                FileEntry.MakeHardLink(target, path);
                break;
        }

        return null;
    }

    /// <param name="Says">Lines on standard error, in a run where the rule is <paramref name="Found"/>.</param>
    /// <param name="Sparse">The rule for a sparse file past any limit, where it differs; nothing is said then.</param>
    private sealed record FileRule(string Name, Rule Found, int Says = 0, Rule? Sparse = null)
    {
        public (Rule Rule, int Says) For(Planted kind) => kind == Planted.Sparse && Sparse is { } sparse ? (sparse, 0) : (Found, Says);
    }
}
