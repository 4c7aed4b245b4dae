using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Links and special files in place of each file the program reads or writes. Each run must load and quit with a save, or end
/// with one clear line; nothing is written outside the home's folders, and a link's target stays as it was.
/// </summary>
internal sealed class FileCases : IHostileCases
{
    private const string Outside = "outside, untouched";

    /// <summary>Past any limit the program reads, and taking no room on the disk.</summary>
    private const long SparseBytes = 1L << 40;

    /// <summary>In the data folder, but for the cache's file, which is under the cache folder.</summary>
    private static readonly string[] Files =
    [
        Settings.DATA_FILE, "preferences.json", "preferences.json.new", "remote-config.json", "notifications.json",
        "analytics.jsonl", "instance.lock", "longshot.previous.log", $"{Settings.DATA_FILE}.~1", "cache:AppStoreInfo.json",
    ];

    public string Family => "files";

    public IEnumerable<HostileCase> Cases =>
        from file in Files
        from kind in Enum.GetValues<Planted>()
        select new HostileCase($"{kind} {file}", bench => Run(bench, file, kind));

    private enum Planted
    {
        LinkOut,
        DanglingLink,
        LinkToZero,
        Fifo,
        Folder,
        Socket,
        Sparse,
    }

    private static HostileResult Run(HostileBench bench, string file, Planted kind)
    {
        var home = bench.NewHome();
        var outside = Directory.CreateDirectory(Path.Combine(home, "outside")).FullName;
        var target = Path.Combine(outside, "target");
        File.WriteAllText(target, Outside);
        var path = file.StartsWith("cache:", StringComparison.Ordinal)
            ? Path.Combine(Directory.CreateDirectory(Path.Combine(home, "cache", "longshot")).FullName, file["cache:".Length..])
            : Path.Combine(HostileBench.DataOf(home), file);
        File.Delete(path);

        using var socket = Plant(path, kind, target, Path.Combine(outside, "missing"));
        var (loaded, program) = bench.StartAndQuit(home);
        using (program)
        {
            var errors = program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var problem =
                !program.HasExited ? "it did not end after SIGTERM"
                : File.ReadAllText(target) != Outside ? "the link's target was changed"
                : Directory.GetFileSystemEntries(outside).Length != 1 ? "a file was made outside the data folder"
                : loaded is null && errors.Length != 1 ? $"it never loaded, and said: {string.Join(" / ", errors)}"
                : loaded is null ? null
                : file == Settings.DATA_FILE ? SaveProbe.Read(HostileBench.DataOf(home)) is (null, var unreadable)
                    ? $"the quit left no save: {unreadable}" : null
                : bench.KeptProgress(home);
            return problem is not null ? HostileResult.Fail(problem)
                : loaded is null ? HostileResult.Pass($"refused: {errors[0]}")
                : HostileResult.Pass($"loaded {loaded}, saved on quit");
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
                    throw new IOException($"{path}: no FIFO could be made.");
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
        }

        return null;
    }

    [DllImport("libc")]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
