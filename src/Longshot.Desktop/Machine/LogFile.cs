using System.Text;

namespace Longshot.Desktop.Machine;

/// <summary>Writes the log to the data folder, beside the previous run's. Errors also go to standard error.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    private const long MostBytes = 16 << 20;

    private readonly FileStream? _file;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "longshot.log");
        try
        {
            if (DataFile.Exists(path))
            {
                // A rename moves a link or a FIFO as it is, and replaces whatever has the previous log's name.
                DataFile.Move(path, Path.Combine(folder, "longshot.previous.log"));
            }

            _file = DataFile.Append(path);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"longshot: There will be no log: {exception.Message}");
        }

        EngineLog.Logged += Write;
    }

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        _file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message.TrimEnd()}\n{entry.StackTrace}".TrimEnd() + "\n";
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.Write(line);
        }

        try
        {
            if (_file is { Position: < MostBytes })
            {
                _file.Write(Encoding.UTF8.GetBytes(line));
            }
        }
        catch (Exception exception) when (exception is IOException or ArgumentOutOfRangeException)
        {
            // The disk is full, or the file is at the size limit that the system sets, which the runtime reports as an argument
            // out of range. The game goes on, and there is nowhere to say so.
        }
    }
}
