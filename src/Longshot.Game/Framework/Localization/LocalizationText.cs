/*
 * Turns one language's text table, given as JSON, XML or comma-separated text, into key and text
 * pairs and answers lookups by key. TryParse picks a reader by format and wraps its rows in a new
 * instance, which the indexer then searches from the start. Parsing leaves loaded_lang at its
 * default, so a caller that relies on it has to set it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Xml.Linq;

namespace Orvik.Localization;

public sealed record LocalTextData(string key, string text);

/// <summary>Marks a field that holds a key of the framework's text table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizedTextKeyAttribute : Attribute;

/// <summary>The framework's texts in one language.</summary>
public sealed class LocalizationText(LocalTextData[] data)
{
    /// <summary>Shown for a missing key.</summary>
    public const string empty = "####";

    private const string KeyColumn = "Keys";

    public Languages.Language loaded_lang { get; set; }

    public LocalTextData[] data { get; } = data;

    public string this[string key, string? defVal]
    {
        get
        {
            // The match is case-sensitive and the first of several equal keys wins. An entry whose
            // text is empty still counts as found, so the default is not used for it.
            if (Array.Find(data, entry => entry.key == key) is { } found)
            {
                return found.text;
            }

            if (!string.IsNullOrEmpty(defVal))
            {
                return defVal;
            }

            OrvikDebug.Localization.Error($"Text with key '{key}'  does not exist .");
            return empty;
        }
    }

    /// <summary>Malformed JSON or XML throws.</summary>
    /// <param name="lang_key">The column to read from a comma-separated table.</param>
    public static bool TryParse(string content, TextFormat format, [NotNullWhen(true)] out LocalizationText? result, string lang_key)
    {
        var entries = format switch
        {
            TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => FromJson(content),
            TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => FromXml(content),
            TextFormat.Obsolete => FromTable(CSVReader.Read(content), lang_key),
            _ => null,
        };
        // The readers return lazy queries, so their rows are read here. A JSON entry without "key"
        // or "text" therefore throws at this point.
        result = entries is null ? null : new LocalizationText([.. entries]);
        return result is not null;
    }

    /// <summary>
    /// Interpolation turns any value into text, so a number 5 becomes "5".
    /// </summary>
    private static IEnumerable<LocalTextData> FromJson(string content) =>
        JsonElement.Parse(content).GetProperty("data").EnumerateArray()
            .Select(entry => new LocalTextData($"{entry.GetProperty("key")}", $"{entry.GetProperty("text")}"));

    /// <summary>
    /// Unlike in JSON, a missing attribute gives an empty string instead of an exception.
    /// </summary>
    private static IEnumerable<LocalTextData> FromXml(string content) =>
        (XDocument.Parse(content).Element(nameof(LocalizationText)) ?? throw new FormatException("The document is no text table."))
            .Elements("data").Elements("String")
            .Select(entry => new LocalTextData(entry.Attribute("key")?.Value ?? "", entry.Attribute("text")?.Value ?? ""));

    /// <summary>
    /// Only the first row is checked for the column. Null, for no rows or an unknown column, makes
    /// TryParse answer false.
    /// </summary>
    private static IEnumerable<LocalTextData>? FromTable(List<Dictionary<string, object>> rows, string column) =>
        rows.Count == 0 || !rows[0].ContainsKey(column)
            ? null
            : rows.Select(row =>
                new LocalTextData($"{row.GetValueOrDefault(KeyColumn)}".Trim(), $"{row.GetValueOrDefault(column)}".Trim()));
}
