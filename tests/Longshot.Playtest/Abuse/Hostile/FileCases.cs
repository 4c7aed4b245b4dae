using System.Net.Sockets;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// What the program may read in a whole run: its own content and the save, some tens of megabytes. A planted file read whole
    /// would be many times this.
    /// </summary>
    private const long MostReadBytes = 256L << 20;

    private const string CachePrefix = "cache:";
    private const string DamagedMark = ".damaged";
    private const string UnreadableMark = ".unreadable";

    private static readonly TimeSpan ReadPoll = TimeSpan.FromMilliseconds(20);

    public string Family => "files";

    public IEnumerable<HostileCase> Cases =>
        from file in Rules
        from kind in Enum.GetValues<Planted>()
        select new HostileCase($"{kind} {file.Name}", bench => Run(bench, file, kind));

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
        var planted = Entry.Of(path)!.Value;
        var targetBefore = (Entry.Of(target), File.GetLastWriteTimeUtc(target));

        using var program = bench.Start(home);
        var mostRead = 0L;
        var loaded = Meter(program, () => program.AwaitLoad(HostileBench.Timeout), ref mostRead);
        var written = file != AnalyticsJournal.FileName || Meter(program, () => AwaitNew(program, path, planted), ref mostRead);
        if (!program.HasExited)
        {
            program.Signal(DesktopProgram.Terminate);
        }

        var ended = Meter(program, () => program.WaitForExit(HostileBench.ExitTime), ref mostRead);
        var errors = program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var problem =
            !ended ? "it did not end after SIGTERM"
            : File.ReadAllText(target) != Outside || (Entry.Of(target), File.GetLastWriteTimeUtc(target)) != targetBefore
                ? "the file outside was changed"
            : Directory.GetFileSystemEntries(outside).Length != 1 ? "a file was made outside the data folder"
            : !written ? "the journal was never written, so what was planted was never met"
            : mostRead > MostReadBytes ? $"it read {mostRead >> 20} MiB: the planted entry, whole"
            : Loaded(bench, home, program, errors, says) ?? Kept(path, rule, planted);
        return problem is not null ? HostileResult.Fail($"{rule}: {problem}")
            : HostileResult.Pass($"{rule}, loaded {loaded}, saved on quit, {mostRead >> 20} MiB read");
    }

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
    private static string? Kept(string path, Rule rule, Entry planted)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        var mark = rule == Rule.SetAside ? DamagedMark : UnreadableMark;
        switch (rule)
        {
            case Rule.SetAside or Rule.Unreadable:
                var kept = Directory.GetFileSystemEntries(folder, $"{name}{mark}*").Where(aside => Entry.Of(aside) == planted).ToList();
                return kept.Count == 1 ? null : $"{name} was not kept as {name}{mark}[-N]: {kept.Count} such entries";
            case Rule.LeftOrSwept when Entry.Of(path) is null:
                return null;
            default:
                return Entry.Of(path) == planted ? null : $"{name} was not left as it was: {Entry.Of(path)}, planted {planted}";
        }
    }

    /// <summary>
    /// Waits until the program has made a file of its own at the name. The journal is written only when the game has something to
    /// tell, some seconds after the start.
    /// </summary>
    private static bool AwaitNew(DesktopProgram program, string path, Entry planted) => SpinWait.SpinUntil(
        () => program.HasExited || (Entry.Of(path) is { } now && now != planted && now.Type == Entry.RegularType),
        HostileBench.Timeout) && !program.HasExited;

    /// <summary>Runs a step while the program's reads are counted, and keeps the most that the system had counted.</summary>
    private static T Meter<T>(DesktopProgram program, Func<T> step, ref long mostRead)
    {
        var most = mostRead;
        using var stop = new CancellationTokenSource();
        var poll = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested && !program.HasExited)
            {
                most = Math.Max(most, ReadBytes(program.Id));
                Thread.Sleep(ReadPoll);
            }
        });
        try
        {
            return step();
        }
        finally
        {
            stop.Cancel();
            poll.Wait();
            mostRead = Math.Max(most, ReadBytes(program.Id));
        }
    }

    /// <summary>What the process has asked the system to read so far, from files and pipes alike; 0 once it has gone.</summary>
    private static long ReadBytes(int process)
    {
        try
        {
            return File.ReadLines($"/proc/{process}/io").FirstOrDefault(line => line.StartsWith("rchar:", StringComparison.Ordinal))
                is { } line ? long.Parse(line["rchar:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture) : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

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
                if (mkfifo(path, 0b110_000_000) != 0)
                {
                    throw Unplanted(path, "FIFO");
                }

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
                if (link(target, path) != 0)
                {
                    throw Unplanted(path, "hard link");
                }

                break;
        }

        return null;
    }

    private static IOException Unplanted(string path, string kind) =>
        new($"{path}: no {kind} could be made: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    /// <param name="Says">Lines on standard error, in a run where the rule is <paramref name="Found"/>.</param>
    /// <param name="Sparse">The rule for a sparse file past any limit, where it differs; nothing is said then.</param>
    private sealed record FileRule(string Name, Rule Found, int Says = 0, Rule? Sparse = null)
    {
        public (Rule Rule, int Says) For(Planted kind) => kind == Planted.Sparse && Sparse is { } sparse ? (sparse, 0) : (Found, Says);
    }

    /// <summary>An entry as the system sees it, its link not followed: enough to tell one planted entry from any other.</summary>
    private readonly record struct Entry(int Type, ulong Node, ulong Bytes, string? LinkTarget)
    {
        private const int CurrentFolder = -100;
        private const int LinkItself = 0x100;
        private const uint WantTypeNodeAndSize = 0x1 | 0x100 | 0x200;
        private const int TypeBits = 0xF000;

        public const int RegularType = 0x8000;

        /// <returns>Nothing when there is no entry.</returns>
        public static Entry? Of(string path) => statx(CurrentFolder, path, LinkItself, WantTypeNodeAndSize, out var status) == 0
            ? new Entry(status.Mode & TypeBits, status.Node, status.Size, new FileInfo(path).LinkTarget)
            : null;

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

        /// <summary>The fields read of the system's file status, which has one layout on every architecture.</summary>
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct Status
        {
            [FieldOffset(28)]
            public ushort Mode;

            [FieldOffset(32)]
            public ulong Node;

            [FieldOffset(40)]
            public ulong Size;
        }
    }
}
