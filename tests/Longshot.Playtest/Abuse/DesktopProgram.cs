using System.Diagnostics;
using System.Text;
using Longshot.Engine.Platform;
using Longshot.Testing;

namespace Longshot.Playtest.Abuse;

/// <summary>The shipped program, started as a player starts it, in a data folder of our choosing on a virtual display.</summary>
internal sealed class DesktopProgram : IDisposable
{
    /// <summary>The headless host's device, so that a save made by the bot opens here too.</summary>
    public const string DeviceId = "headless-device";

    public const int Kill = 9;
    public const int Terminate = 15;

    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    /// <param name="home">Holds the data folder, "longshot".</param>
    /// <param name="environment">Variables to add, or to remove with a null.</param>
    /// <param name="launcher">Runs the program: a command and its words, before the program's own command.</param>
    /// <param name="program">Another build of the program, its <c>longshot.dll</c> or a published binary; by default this build's.</param>
    public DesktopProgram(
        VirtualDisplay display,
        string home,
        IReadOnlyDictionary<string, string?>? environment = null,
        IReadOnlyList<string>? launcher = null,
        string? program = null)
    {
        program ??= Path.Combine(AppContext.BaseDirectory, "longshot.dll");
        string[] run = program.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", program] : [program];
        string[] command = [.. launcher ?? [], .. run];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = home,
                ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
                ["LONGSHOT_DEVICE_ID"] = DeviceId,
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        DataFolder = Path.Combine(home, "longshot");

        // The program sets the last run's log aside only once it is going, and until then that one would be read as this run's.
        File.Delete(LogFile);
        _process = OutsidePrograms.Start(start);
        _process.ErrorDataReceived += (_, line) => Collect(line.Data);
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public string DataFolder { get; }

    private const string LogName = "longshot.log";

    private string LogFile => Path.Combine(DataFolder, LogName);

    public bool HasExited => _process.HasExited;

    /// <summary>The process's id; a launcher that execs the program leaves it the same.</summary>
    public int Id => _process.Id;

    public int ExitCode => _process.ExitCode;

    /// <summary>Everything written to standard error so far.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    /// <summary>This run's log; empty until the program has made it.</summary>
    /// <remarks>
    /// Read through one handle, held from the first look on, and only what was added since the last look is read. A case looks
    /// many times a second, and a disk in user space may garble a file that is being written when other handles on it are
    /// opened and closed meanwhile: so the FAT driver does, which then writes the program's lines over its earlier ones.
    /// </remarks>
    public string Log
    {
        get
        {
            lock (_logGate)
            {
                return ReadLog();
            }
        }
    }

    private readonly Lock _logGate = new();
    private readonly StringBuilder _logText = new();
    private FileStream? _logStream;
    private StreamReader? _logReader;

    private string ReadLog()
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                // Another file at the name, or one cut shorter than what was read, is read afresh.
                if (_logStream is { } held
                    && (DataFile.IdentityAt(LogFile) != DataFile.IdentityOf(held, LogFile) || held.Length < held.Position))
                {
                    ForgetLog();
                }

                if (_logStream is null)
                {
                    _logStream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                    _logReader = new StreamReader(_logStream);
                }

                _logText.Append(_logReader!.ReadToEnd());
                return _logText.ToString();
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                ForgetLog();
                return "";
            }
            catch (Exception unread) when ((unread is IOException or UnauthorizedAccessException) && tries < LogReadTries)
            {
                ForgetLog();
                Thread.Sleep(LogReadPause);
            }
            catch (Exception unread) when (unread is IOException or UnauthorizedAccessException)
            {
                ForgetLog();
                return "";
            }
        }
    }

    private void ForgetLog()
    {
        _logReader?.Dispose();
        _logStream?.Dispose();
        (_logReader, _logStream) = (null, null);
        _logText.Clear();
    }

    /// <summary>The log in a data folder, read while the program writes it; empty while there is none.</summary>
    public static string LogIn(string data)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                using var file = new FileStream(
                    Path.Combine(data, LogName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return new StreamReader(file).ReadToEnd();
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                return "";
            }
            // Some disks refuse a read of a file that another process appends to, for the moment of the append, and a disk in
            // user space may refuse one for a moment of its own: a log read as empty would read as one that tells nothing.
            catch (Exception unread) when ((unread is IOException or UnauthorizedAccessException) && tries < LogReadTries)
            {
                Thread.Sleep(LogReadPause);
            }
            catch (Exception unread) when (unread is IOException or UnauthorizedAccessException)
            {
                return "";
            }
        }
    }

    private const int LogReadTries = 5;

    private static readonly TimeSpan LogReadPause = TimeSpan.FromMilliseconds(100);

    /// <summary>How the program's own load of the save went, such as "OK, 246 bytes"; null until it has tried.</summary>
    public string? LoadResult =>
        Log.Split('\n').FirstOrDefault(line => line.Contains(Persister.LoadingFromFile, StringComparison.Ordinal)) is { } line
            ? line[(line.IndexOf('(', line.IndexOf(Persister.LoadingFromFile, StringComparison.Ordinal)) + 1)..].TrimEnd(')', '\r')
            : null;

    /// <returns>The load's result, or null when the program ended or the time ran out first.</returns>
    public string? AwaitLoad(TimeSpan timeout)
    {
        string? result = null;
        Poll.Until(() => (result = LoadResult) is not null || _process.HasExited, timeout);
        return result;
    }

    public void Signal(int signal) => _ = ProcessSignals.Send(_process.Id, signal);

    /// <summary>Waits for the end, and then for the last of its standard error, which the timed wait alone does not.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }

        _process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Signal(Kill);
            _process.WaitForExit();
        }

        _process.Dispose();
        lock (_logGate)
        {
            ForgetLog();
        }
    }

    private void Collect(string? line)
    {
        if (line is not null)
        {
            lock (_errors)
            {
                _errors.AppendLine(line);
            }
        }
    }
}
