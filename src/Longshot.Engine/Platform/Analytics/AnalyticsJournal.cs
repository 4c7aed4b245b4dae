using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Longshot.Engine.Platform;

/// <summary>
/// Writes one JSON object per line into a file that drops its older half when it is full. Nothing leaves the machine.
/// </summary>
/// <remarks>
/// The journal never grows past <c>largestBytes</c> and a line, so one found at twice that is not one it wrote. Such a file, or
/// anything but a plain file of the journal's own at its name (a link, a FIFO, a folder, a file with another name elsewhere), is
/// set aside as damaged whenever it is found, and a new journal begins. Nothing of it is read: a trim reads only the part it keeps.
/// </remarks>
public sealed class AnalyticsJournal : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Some thousands of events, which is what a developer looks through after a session.</summary>
    public const int DefaultLargestBytes = 512 << 10;

    /// <summary>The least that still holds a few lines after a trim.</summary>
    private const int LeastLargestBytes = 1 << 10;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _path;
    private readonly int _largestBytes;
    private readonly Lock _gate = new();
    private bool _warned;

    /// <param name="largestBytes">Past this size, the journal keeps only its newer half.</param>
    public AnalyticsJournal(string path, int largestBytes = DefaultLargestBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(largestBytes, LeastLargestBytes);
        (_path, _largestBytes) = (path, largestBytes);
    }

    /// <summary>A journal found larger than this is damage; it is never read.</summary>
    public long MostBytes => 2L * _largestBytes;

    /// <summary>What a trim keeps; a line longer than this would not outlive the next trim, so it is not written.</summary>
    private int KeptBytes => _largestBytes / 2;

    public void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters) => Write("event", name, parameters);

    public void ReportCrash(string message, string stackTrace) => Write("crash", message, [new("stack", stackTrace)]);

    /// <param name="kind">Which service the line is from.</param>
    public void Write(string kind, string name, IEnumerable<AnalyticsParameter> parameters)
    {
        JsonObject values = [];
        foreach (var (key, value) in parameters)
        {
            values[key] = value switch { long whole => whole, double number when double.IsFinite(number) => number, _ => value.ToString() };
        }

        var line = new JsonObject { ["time"] = Device.Clock.UtcNow, ["kind"] = kind, ["name"] = name, ["parameters"] = values };
        var bytes = Encoding.UTF8.GetBytes(line.ToJsonString(Readable) + "\n");
        try
        {
            if (bytes.Length > KeptBytes)
            {
                throw new InvalidDataException($"A line of {bytes.Length} bytes is longer than the journal keeps.");
            }

            Append(bytes);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref _warned, true))
            {
                EngineLog.Warn($"Analytics can't be written: {failure.Message}");
            }
        }
    }

    private void Append(byte[] line)
    {
        lock (_gate)
        {
            long length;
            try
            {
                length = AppendTo(line);
            }
            catch (InvalidDataException damaged)
            {
                // One try only: a failed set-aside, or an entry planted again at once, waits for the next line.
                var aside = DataFile.SetAsideDamaged(_path);
                EngineLog.Warn($"{damaged.Message} It is set aside as {aside}, and a new journal begins.");
                length = AppendTo(line);
            }

            if (length > _largestBytes)
            {
                Trim(line, length);
            }
        }
    }

    /// <returns>The journal's length after the line.</returns>
    private long AppendTo(byte[] line)
    {
        using var file = DataFile.Append(_path);
        if (file.Length > MostBytes)
        {
            throw new InvalidDataException($"{_path} holds {file.Length} bytes, more than the journal ever grows to.");
        }

        file.Write(line);
        return file.Length;
    }

    /// <summary>Keeps the newest whole lines that fit in half the journal, the line just written last.</summary>
    private void Trim(byte[] line, long length)
    {
        var tail = DataFile.ReadEnd(_path, KeptBytes, length).AsSpan();
        if (!tail.EndsWith(line))
        {
            // Something else wrote to the journal meanwhile, and what it wrote is no line of ours.
            tail = line;
        }

        // The oldest line kept is the first that begins in the tail; before the new line, anything else is a cut line or junk.
        var start = tail[..^line.Length].IndexOf((byte)'\n') + 1;
        DataFile.Replace(_path, start == 0 ? line : tail[start..], mostBytes: MostBytes);
    }
}
