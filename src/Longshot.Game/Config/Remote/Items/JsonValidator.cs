using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Veltrane.Quarn;

public static class JsonValidator
{
    /// <summary>Enough to recognise a text in the log; a whole remote file, quoted at every refusal, would crowd out the rest.</summary>
    public const int MostQuotedChars = 400;

    /// <summary>A name given twice in one object has no single meaning, so such a text is no JSON that a record can be read from.</summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsValidJson([NotNullWhen(true)] string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            JsonDocument.Parse(text, Strict).Dispose();
            return true;
        }
        catch (JsonException failure)
        {
            EngineLog.Warn($"FBR - While parse json string is invalid! jsonString:{Quoted(text)} exteption: {failure.Message}");
            return false;
        }
    }

    /// <summary>Whether both texts are objects with the same top-level names.</summary>
    public static bool HasMatchingSchema(string defaultJson, string inputJson) =>
        TopLevelNames(defaultJson) is { } expected && TopLevelNames(inputJson) is { } actual && expected.SetEquals(actual);

    /// <summary>
    /// Why valid JSON gives no record that is safe to read, or null when it does: every value must fit its field, none may be
    /// null, every enumeration must hold one of its named values, and the record's own bounds must hold.
    /// </summary>
    public static string? FaultOf<T>(string json)
    {
        try
        {
            for (var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json)); reader.Read();)
            {
                if (reader.TokenType == JsonTokenType.Null)
                {
                    return "A value is null.";
                }
            }

            var record = JsonMapper.FromJson<T>(json);
            return UnnamedEnumerationIn(record) ?? (record as ICheckedRemoteRecord)?.Fault;
        }
        catch (JsonException failure)
        {
            return failure.Message;
        }
    }

    /// <summary>The text as a log line quotes it.</summary>
    public static string Quoted(string? text) =>
        text is { Length: > MostQuotedChars } ? $"{text[..MostQuotedChars]}... ({text.Length} characters)" : text ?? "";

    private static HashSet<string>? TopLevelNames(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Strict);
            return [.. document.RootElement.EnumerateObject().Select(member => member.Name)];
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Walks the fields that the mapper fills; a mapped record holds no cycles.</summary>
    private static string? UnnamedEnumerationIn(object? value)
    {
        switch (value)
        {
            case null or string:
                return null;
            case Enum enumeration:
                return Enum.IsDefined(enumeration.GetType(), enumeration)
                    ? null
                    : $"{enumeration.GetType().Name} has no value {Convert.ToInt64(enumeration, CultureInfo.InvariantCulture)}.";
            case IEnumerable items:
                return items.Cast<object?>().Select(UnnamedEnumerationIn).FirstOrDefault(fault => fault is not null);
            case var record when record.GetType().IsClass:
                return record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Select(field => UnnamedEnumerationIn(field.GetValue(record))).FirstOrDefault(fault => fault is not null);
            default:
                return null;
        }
    }
}
