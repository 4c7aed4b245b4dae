using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Longshot.Engine.Platform;

/// <summary>Writes one JSON object per line into a file that drops its older half when it is full. Nothing leaves the machine.</summary>
public sealed class AnalyticsJournal(string path, int largestBytes = 512 << 10) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock _gate = new();
    private bool _warned;
    private bool _setAside;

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
        try
        {
            Append(line.ToJsonString(Readable) + "\n");
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref _warned, true))
            {
                EngineLog.Warn($"Analytics can't be written: {failure.Message}");
            }
        }
    }

    private void Append(string line)
    {
        lock (_gate)
        {
            long length;
            try
            {
                length = AppendTo(line);
            }
            catch (InvalidDataException planted) when (!_setAside)
            {
                // Something that is not a plain file took the journal's name; it is kept, and a new journal begins.
                _setAside = true;
                var aside = DataFile.SetAsideDamaged(path);
                EngineLog.Warn($"{planted.Message} It is set aside as {aside}.");
                length = AppendTo(line);
            }

            if (length > largestBytes)
            {
                var tail = DataFile.ReadAll(path, length).AsSpan(^(largestBytes / 2));
                DataFile.Replace(path, tail[(tail.IndexOf((byte)'\n') + 1)..]);
            }
        }
    }

    private long AppendTo(string line)
    {
        using var file = DataFile.Append(path);
        try
        {
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (ArgumentOutOfRangeException tooLarge)
        {
            throw DataFile.PastSizeLimit(path, tooLarge);
        }

        return file.Length;
    }
}
