using System.Text;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Machine;

/// <summary>Writes the log to the data folder, beside the previous run's. Errors also go to standard error.</summary>
/// <remarks>
/// Until the start is known to go on, this run's lines are held back and both logs are left as they are: a start that is refused
/// must not cost the player the log that tells what happened before. A start that goes on, crashes or is ended from outside
/// keeps its lines.
/// </remarks>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    private const long MostBytes = 16 << 20;

    /// <summary>Far longer than a line takes to be written: a write held past it is held by its disk.</summary>
    private static readonly TimeSpan HeldWrite = TimeSpan.FromSeconds(1);

    public const string Name = "longshot.log";

    public const string PreviousName = "longshot.previous.log";

    private readonly string _folder;
    private readonly Lock _gate = new();
    private MemoryStream? _held = new();
    private FileStream? _file;

    public LogFile(string folder)
    {
        _folder = folder;
        EngineLog.Logged += Write;

        // An end from outside before the start is settled, such as a start stuck on a FIFO, is no refusal; nor is a crash, after
        // which no cleanup runs.
        AppDomain.CurrentDomain.ProcessExit += KeepOnExit;
        AppDomain.CurrentDomain.UnhandledException += KeepOnCrash;
    }

    /// <summary>The start goes on: the last run's log becomes the previous one, and this run's lines so far begin the new one.</summary>
    public void Keep()
    {
        lock (_gate)
        {
            if (_held is not { } held)
            {
                return;
            }

            _held = null;
            var path = Path.Combine(_folder, Name);
            try
            {
                if (DataFile.Exists(path))
                {
                    // A rename moves a link or a FIFO as it is, and replaces whatever has the previous log's name.
                    DataFile.Move(path, Path.Combine(_folder, PreviousName));
                }

                _file = DataFile.Append(path);
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                PlayerLines.Tell(PlayerLines.NoLog(exception.Message));
                return;
            }

            Put(held.GetBuffer().AsSpan(0, (int)held.Length));
        }
    }

    /// <summary>The start was refused: both logs stay as they were, and this run's lines are let go.</summary>
    public void Refuse()
    {
        lock (_gate)
        {
            _held = null;
        }
    }

    public void Dispose()
    {
        // Whatever ended the start before it was settled, a crash say, was no refusal, and its lines are what a player sends.
        Keep();
        AppDomain.CurrentDomain.ProcessExit -= KeepOnExit;
        AppDomain.CurrentDomain.UnhandledException -= KeepOnCrash;
        EngineLog.Logged -= Write;
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>The window library refuses some starts by ending the process itself, after it told why.</summary>
    /// <remarks>
    /// An end given up on a main thread held in a write to the log, by a disk that never answers, must still end: the log is
    /// then let be.
    /// </remarks>
    private void KeepOnExit(object? sender, EventArgs arguments)
    {
        if (!_gate.TryEnter(HeldWrite))
        {
            return;
        }

        try
        {
            if (StartupException.WasReported)
            {
                Refuse();
            }

            Keep();
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>The runtime tells the crash on standard error; the log keeps it beside the lines that led to it.</summary>
    private void KeepOnCrash(object? sender, UnhandledExceptionEventArgs arguments)
    {
        Keep();
        lock (_gate)
        {
            Put(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} Error: {arguments.ExceptionObject}\n"));
        }
    }

    private void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message.TrimEnd()}\n{entry.StackTrace}".TrimEnd() + "\n";
        // Once the open-file limit is cut, whatever fails for want of files until the game has ended is the log's alone: the
        // player gets the one line that says why the game ends.
        if (entry.Level == LogLevel.Error && OpenFileReserve.Cut == 0)
        {
            Console.Error.Write(line);
        }

        var bytes = Encoding.UTF8.GetBytes(line);
        lock (_gate)
        {
            if (_held is { Length: < MostBytes } held)
            {
                held.Write(bytes);
            }
            else
            {
                Put(bytes);
            }
        }
    }

    private void Put(ReadOnlySpan<byte> bytes)
    {
        try
        {
            if (_file is { Position: < MostBytes })
            {
                _file.Write(bytes);
            }
        }
        catch (IOException)
        {
            // The disk is full, or the file is at the size limit that the system sets. The game goes on, and there is nowhere
            // to say so.
        }
    }
}
