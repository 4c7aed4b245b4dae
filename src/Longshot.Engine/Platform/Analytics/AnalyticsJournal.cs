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
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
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
            File.AppendAllText(path, line);
            if (new FileInfo(path).Length > largestBytes)
            {
                var tail = File.ReadAllBytes(path).AsSpan(^(largestBytes / 2));
                File.WriteAllBytes(path, tail[(tail.IndexOf((byte)'\n') + 1)..]);
            }
        }
    }
}
