/*
 * Helpers for text, enums and query strings, written as extension methods that keep no state. Most
 * stand alone, but UnescapeName chains Unescape and Truncate, and RemoveQueryStringByKey rebuilds
 * its address through ReplaceURIQueryString.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Web;

namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    /// <summary>
    /// Looks like a slash but is a different character, so code that splits on '/' does not split
    /// at it.
    /// </summary>
    private const char DivisionSlash = '\u2215';

    /// <summary>
    /// Enumerable.Reverse is named in full because s.Reverse() would bind to this method and call
    /// itself without end.
    /// </summary>
    public static string Reverse(this string s) => new([.. Enumerable.Reverse(s)]);

    /// <summary>Reads "1.2" or "1.2.3". On failure, the numbers read so far stay set.</summary>
    public static bool ExtractVersion(this string? v, out int maj, out int min, out int pat)
    {
        (maj, min, pat) = (0, 0, 0);
        // The checks stop at the first failure: "1.x.3" returns false with maj 1 and both others
        // 0. "1.2" succeeds and leaves pat at 0.
        return v?.Split('.') is { Length: 2 or 3 } parts
            && int.TryParse(parts[0], out maj) && int.TryParse(parts[1], out min) && (parts.Length == 2 || int.TryParse(parts[2], out pat));
    }

    public static string EscapeSlash(this string src) => src.Replace('/', DivisionSlash);

    /// <summary>
    /// Replacing "-" with "+" in "a-b-c" gives "a+b-c". An empty search matches at index 0, so the
    /// replacement is put in front.
    /// </summary>
    public static string ReplaceFirst(this string text, string search, string replace) =>
        text.IndexOf(search, StringComparison.Ordinal) is var at and >= 0 ? text[..at] + replace + text[(at + search.Length)..] : text;

    public static string Truncate(this string str, int max_length) =>
        string.IsNullOrEmpty(str) || str.Length <= max_length ? str : str[..max_length];

    public static string Unescape(this string str)
    {
        try
        {
            // A malformed escape raises ArgumentException. A null string does too, through its
            // subclass ArgumentNullException, so both end as "???".
            return Regex.Unescape(str);
        }
        catch (ArgumentException)
        {
            Log.Error($"Could not unescape string '{str}'");
            return "???";
        }
    }

    /// <summary>
    /// Unescaping comes first, so the limit counts the final characters and cannot cut an escape in
    /// half.
    /// </summary>
    public static string UnescapeName(this string str, int NAME_MAX_LENGTH) => str.Unescape().Truncate(NAME_MAX_LENGTH);

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and returns the whole text.
    /// </summary>
    public static string BaseName(this string stats_str) => stats_str[(stats_str.LastIndexOf('/') + 1)..];

    /// <summary>Truncates towards zero, and saturates at the ends of the range.</summary>
    public static long ParseStockAmount(this string amount_str) => (long)double.Parse(amount_str, CultureInfo.InvariantCulture);

    public static T ParseEnum<T>(this string enum_val) where T : struct, Enum => Enum.Parse<T>(enum_val);

    public static string? ToEnumName<T>(this int raw_enum_val) where T : struct, Enum => Enum.GetName(typeof(T), raw_enum_val);

    /// <summary>The member with the next number, or 0 when there is none.</summary>
    public static T RotateEnum<T>(this T enum_val) where T : struct, Enum
    {
        // With members 0, 1 and 5, 1 leads to 2, which is undefined, so the result is 0: a gap
        // ends the cycle early.
        var next = (T)Enum.ToObject(typeof(T), Convert.ToInt64(enum_val) + 1);
        return Enum.IsDefined(next) ? next : default;
    }

    public static string ReplaceURIQueryString(this Uri uri, NameValueCollection? newQueryString)
    {
        var address = uri.GetLeftPart(UriPartial.Path);
        // A collection from ParseQueryString is used because its ToString writes encoded key=value
        // pairs, which a plain NameValueCollection does not.
        var query = HttpUtility.ParseQueryString("");
        query.Add(newQueryString ?? []);
        return query.Count > 0 ? $"{address}?{query}" : address;
    }

    public static string? RemoveQueryStringByKey(this string? url, string key)
    {
        if (string.IsNullOrEmpty(url))
        {
            return url;
        }

        // The text must be an absolute address, or this constructor throws. Removing "a" from
        // "?a=1&b=2" leaves "?b=2"; removing the last key drops the question mark as well.
        var uri = new Uri(url);
        var query = HttpUtility.ParseQueryString(uri.Query);
        query.Remove(key);
        return uri.ReplaceURIQueryString(query);
    }
}
