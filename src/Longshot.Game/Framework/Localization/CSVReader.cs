using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvik.Localization;

/// <summary>Reads a comma-separated table into rows of cells by column name. A cell that reads as a number becomes one.</summary>
public static class CSVReader
{
    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    /// <summary>A comma outside quotes.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";

    public static List<Dictionary<string, object>> Read(string content)
    {
        var lines = Array.ConvertAll(Regex.Split(content, LINE_SPLIT_RE), line => Regex.Split(line, SPLIT_RE));
        return [.. lines.Skip(1).Where(cells => cells[0].Length > 0).Select(cells => ToRow(lines[0], cells))];
    }

    private static Dictionary<string, object> ToRow(string[] header, string[] cells)
    {
        Dictionary<string, object> row = [];
        foreach (var (column, cell) in header.Zip(cells))
        {
            var text = cell.Trim('"').Replace("\\", "", StringComparison.Ordinal);
            row[column] = int.TryParse(text, out var whole) ? whole
                : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction) ? fraction
                : (object)text;
        }

        return row;
    }
}
