using System.Diagnostics;
using System.Runtime.Versioning;
using Longshot.Testing;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// The folders the game's files live in, and who owns what a run makes there: a run as root in a player's folder leaves the
/// player nothing that they can't use, a lock that another user left shuts no one out, and a data folder removed while the
/// game runs is made again for the quit's save.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class FolderCases : IHostileCases
{
    private const string Lock = "instance.lock";
    private const string Preferences = "preferences.json";
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode StateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OthersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private const UnixFileMode EveryoneReads = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private static readonly TimeSpan InLevel = TimeSpan.FromSeconds(3);

    /// <summary>Asks the game's window to close, as a window manager's close button does.</summary>
    private const string CloseWindow = """
        import ctypes, subprocess, sys
        x = ctypes.cdll.LoadLibrary("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XInternAtom.restype = ctypes.c_ulong
        x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
        x.XFlush.argtypes = [ctypes.c_void_p]
        class Message(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                        ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                        ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("rest", ctypes.c_long * 12)]
        found = subprocess.run(["xdotool", "search", "--name", "Longshot"], capture_output=True, text=True).stdout.split()
        display = x.XOpenDisplay(None)
        if not found or not display:
            sys.exit("no window of the game's was found")
        for window in map(int, found):
            message = Message(type=33, window=window, format=32)
            message.message_type = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
            message.data[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
            x.XSendEvent(display, window, 0, 0, ctypes.byref(message))
        x.XFlush(display)
        """;

    public string Family => "folders";

    public IEnumerable<HostileCase> Cases =>
    [
        new("what a run as root makes in the player's folder is the player's", MadeByRoot),
        new("a lock that a run as root left, readable by all, is taken", bench => LeftByRoot(bench, EveryoneReads)),
        new("a lock that a run as root left, readable by root alone, is named", bench => LeftByRoot(bench, StateMode)),
        new("the data folder removed during play, then SIGTERM", bench => Removed(bench, sharedFolder: false, closeWindow: false)),
        new("the data folder removed during play, then the window closed", bench => Removed(bench, sharedFolder: false, closeWindow: true)),
        new("XDG_DATA_HOME removed during play, then SIGTERM", bench => Removed(bench, sharedFolder: true, closeWindow: false)),
        new("the data folder replaced by a file during play, then SIGTERM", ReplacedByFile),
    ];

    /// <summary>
    /// A run as root, as under sudo, on a player's data folder that has none of the files a run makes, then the player's own
    /// run: every entry is the player's after the first, and the second starts, plays and saves.
    /// </summary>
    private static HostileResult MadeByRoot(HostileBench bench)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("a run as root needs root");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        foreach (var made in Directory.GetFiles(data).Where(file => Path.GetFileName(file) != Settings.DATA_FILE))
        {
            File.Delete(made);
        }

        if (WholeRun.AsRootOnThePlayers(bench, home, InLevel) is { } asRoot)
        {
            return HostileResult.Fail(asRoot);
        }

        var player = FileEntry.OwnerOf(data);

        // The driver's own shader files are its to make; the game's folders, its index and every file of the data are checked.
        var cache = Path.Combine(home, "cache", "longshot");
        var entries = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories)
            .Concat([data, cache, .. Directory.GetFiles(cache, "index", SearchOption.AllDirectories)]).ToList();
        if (entries.FirstOrDefault(entry => FileEntry.OwnerOf(entry) != player) is { } taken)
        {
            return HostileResult.Fail($"{Path.GetRelativePath(home, taken)} is {FileEntry.OwnerOf(taken)}'s, not the player's {player}");
        }

        if (!entries.Any(entry => Path.GetFileName(entry) == Lock))
        {
            return HostileResult.Fail("the run as root made no lock");
        }

        var ended = PlayersRun(bench, home);
        return ended.Well ? HostileResult.Pass($"{entries.Count} entries are the player's, who then played and saved") : ended;
    }

    /// <summary>
    /// A lock that an older run as root left in the player's folder: taken where the player may read it, and otherwise named in
    /// one line, never told as another instance that runs.
    /// </summary>
    private static HostileResult LeftByRoot(HostileBench bench, UnixFileMode mode)
    {
        if (!HostileBench.IsRoot)
        {
            return HostileResult.Skip("a file of root's needs root");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var lockFile = Path.Combine(data, Lock);
        File.WriteAllText(lockFile, "");
        File.SetUnixFileMode(lockFile, mode);
        if (!WholeRun.HandOver(home, lockFile))
        {
            return HostileResult.Fail("the home could not be given to the player");
        }

        if (mode.HasFlag(UnixFileMode.OtherRead))
        {
            return PlayersRun(bench, home);
        }

        var before = WholeRun.Entries(data);
        var (exited, code, errors) = WholeRun.Run(bench, home, WholeRun.AsOtherUser);
        var lines = errors.Trim().Split('\n');
        return !exited ? HostileResult.Fail("it did not end")
            : code == 0 ? HostileResult.Fail("it started on a lock that it can't hold")
            : lines.Length != 1 || !lines[0].Contains(lockFile, StringComparison.Ordinal) || lines[0].Contains("already running")
                ? HostileResult.Fail($"it ended with {code} and said: {errors}")
            : WholeRun.Changed(before, WholeRun.Entries(data)) is { } changed ? HostileResult.Fail(changed)
            : HostileResult.Pass($"refused in one line: {lines[0]}");
    }

    /// <summary>The player's run, as the player: it must start, play, save and end well.</summary>
    private static HostileResult PlayersRun(HostileBench bench, string home)
    {
        string[] asPlayer = [.. WholeRun.AsOtherUser, .. HostileEnding.DefaultSignals];
        using var program = new DesktopProgram(bench.Display, home, launcher: asPlayer);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail($"as the player: {problem}");
        }

        program.Signal(HostileEnding.Terminate);
        var ended = HostileEnding.SavedAndEnded(bench, home, program, HostileEnding.AskedToEnd);
        return ended.Well ? HostileResult.Pass("the player's run played, saved and ended")
            : HostileResult.Fail($"as the player: {ended.What}");
    }

    /// <summary>
    /// The data folder, or the folder it lies in, removed while the game runs; then the game is asked to end. The quit saves both
    /// the game and the preferences in the folders made again, the player's alone, and ends 0 without a word.
    /// </summary>
    /// <param name="sharedFolder">The folder that holds the data folder (<c>XDG_DATA_HOME</c>) is removed, not the data folder.</param>
    private static HostileResult Removed(HostileBench bench, bool sharedFolder, bool closeWindow)
    {
        if (closeWindow && !HostileEnding.IsOnPath("python3"))
        {
            return HostileResult.Skip("python3, which asks the window to close, is not installed");
        }

        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var shared = Path.Combine(home, "share");
        var environment = new Dictionary<string, string?>();
        if (sharedFolder)
        {
            // The harness reads the data folder at the home's "longshot", so a link leads there from the folder the game uses.
            Directory.CreateDirectory(shared);
            Directory.Move(data, Path.Combine(shared, "longshot"));
            File.CreateSymbolicLink(data, Path.Combine(shared, "longshot"));
            environment["XDG_DATA_HOME"] = shared;
        }

        using var program = new DesktopProgram(bench.Display, home, environment, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        var removed = sharedFolder ? shared : data;
        var outside = WholeRun.Entries(home, "*", "longshot", "share");
        Directory.Delete(removed, recursive: true);
        if (closeWindow)
        {
            using var asking = OutsidePrograms.Start(new ProcessStartInfo("python3", ["-c", CloseWindow])
            {
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = bench.Display.Name },
            });
            var why = asking.StandardError.ReadToEnd();
            asking.WaitForExit();
            if (asking.ExitCode != 0)
            {
                return HostileResult.Fail($"the window could not be asked to close: {why}");
            }
        }
        else
        {
            program.Signal(HostileEnding.Terminate);
        }

        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var remade = sharedFolder ? [shared, data] : new[] { data };
        var wrongFolder = remade.FirstOrDefault(folder => !Directory.Exists(folder) || File.GetUnixFileMode(folder) != FolderMode);
        var files = Directory.Exists(data) ? Directory.GetFileSystemEntries(data) : [];
        var wrongFile = files.FirstOrDefault(file => Path.GetFileName(file).Contains(".~", StringComparison.Ordinal)
            || (File.GetUnixFileMode(file) & OthersWrite) != 0
            || (Path.GetFileName(file) is Settings.DATA_FILE or Preferences && File.GetUnixFileMode(file) != StateMode));
        var missing = new[] { Settings.DATA_FILE, Preferences }.FirstOrDefault(name => !File.Exists(Path.Combine(data, name)));
        return program.ExitCode != 0 ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : program.Errors.Length > 0 ? HostileResult.Fail($"standard error: {program.Errors}")
            : wrongFolder is not null ? HostileResult.Fail($"{wrongFolder} was not made again at {Octal(FolderMode)}")
            : missing is not null ? HostileResult.Fail($"{missing} was not saved")
            : wrongFile is not null ? HostileResult.Fail($"{Path.GetFileName(wrongFile)} is {Octal(File.GetUnixFileMode(wrongFile))}")
            : bench.KeptProgress(home) is { } lost ? HostileResult.Fail(lost)
            : WholeRun.Changed(outside, WholeRun.Entries(home, "*", "longshot", "share")) is { } changed ? HostileResult.Fail(changed)
            : HostileResult.Pass($"saved {string.Join(", ", files.Select(Path.GetFileName).Order(StringComparer.Ordinal))} and ended 0");
    }

    /// <summary>
    /// A file put where the data folder was, while the game runs: no folder can be made there, so the quit keeps nothing, and
    /// says so in one line, ending 1; the file is left as it is.
    /// </summary>
    private static HostileResult ReplacedByFile(HostileBench bench)
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        using var program = new DesktopProgram(bench.Display, home, launcher: HostileEnding.DefaultSignals);
        if (HostileEnding.Running(program, InLevel) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        const string Planted = "the player's own notes";
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, Planted);
        program.Signal(HostileEnding.Terminate);
        if (!program.WaitForExit(HostileBench.ExitTime))
        {
            return HostileResult.Fail("it did not end");
        }

        var lines = program.Errors.Trim().Split('\n');
        return program.ExitCode != QuitEnding.Failed ? HostileResult.Fail($"it ended with {program.ExitCode}: {program.Errors}")
            : lines.Length != 1 || !lines[0].StartsWith(QuitEnding.LostProgress, StringComparison.Ordinal)
                ? HostileResult.Fail($"it said: {program.Errors}")
            : File.ReadAllText(data) != Planted ? HostileResult.Fail("the file in the data folder's place changed")
            : HostileResult.Pass($"ended 1 and said: {lines[0]}");
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);
}
