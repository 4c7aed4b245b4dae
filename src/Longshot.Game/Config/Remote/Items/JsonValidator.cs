using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Veltrane.Quarn;

public static class JsonValidator
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsValidJson([NotNullWhen(true)] string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException failure)
        {
            EngineLog.Warn($"FBR - While parse json string is invalid! jsonString:{text} exteption: {failure.Message}");
            return false;
        }
    }

    /// <summary>Whether both texts are objects with the same top-level names.</summary>
    public static bool HasMatchingSchema(string defaultJson, string inputJson) =>
        TopLevelNames(defaultJson) is { } expected && TopLevelNames(inputJson) is { } actual && expected.SetEquals(actual);

    /// <summary>Whether valid JSON gives a record that is safe to read: every value fits its field, and none is null.</summary>
    public static bool MapsTo<T>(string json)
    {
        try
        {
            for (var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json)); reader.Read();)
            {
                if (reader.TokenType == JsonTokenType.Null)
                {
                    return false;
                }
            }

            JsonMapper.FromJson<T>(json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static HashSet<string>? TopLevelNames(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return [.. document.RootElement.EnumerateObject().Select(member => member.Name)];
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
