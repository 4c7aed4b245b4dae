using System.Text.Encodings.Web;
using System.Text.Json;

namespace Longshot.Playtest;

/// <summary>Results go to standard output as one JSON object per line; progress goes to standard error.</summary>
internal static class Report
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Line(object result) => Console.WriteLine(JsonSerializer.Serialize(result, Format));

    public static void Progress(string text) => Console.Error.WriteLine(text);
}
