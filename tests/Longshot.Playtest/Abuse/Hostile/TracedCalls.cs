using System.Text.RegularExpressions;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Reads the system-call tracer's lines: a call that has returned is "name(arguments) = result", its result aligned to a column;
/// one that a thread left to wait ends in "&lt;unfinished ...&gt;" and comes back as "&lt;... name resumed&gt;". A trace of
/// several threads begins each line with the thread's id.
/// </summary>
internal static partial class TracedCalls
{
    private const string Unfinished = " <unfinished ...>";

    /// <returns>The call as "name(arguments) = result", or null for a call left to wait, a signal, or the tracer's own line.</returns>
    public static string? Finished(string line) =>
        line.Length > 0 && char.IsAsciiLetterLower(line[0]) && Aligned().IsMatch(line) ? Aligned().Replace(line, ") = ") : null;

    /// <summary>The calls of a trace of several threads in the order they ended, each whole: a call left to wait is joined
    /// with its end.</summary>
    public static IEnumerable<(int Thread, string Text)> Joined(IEnumerable<string> lines)
    {
        var waiting = new Dictionary<int, string>();
        foreach (var line in lines)
        {
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space < 0 || !int.TryParse(line[..space], out var thread))
            {
                continue;
            }

            var text = Aligned().Replace(line[space..].TrimStart(), ") = ");
            if (text.EndsWith(Unfinished, StringComparison.Ordinal))
            {
                waiting[thread] = text[..^Unfinished.Length];
            }
            else if (Resumed().Match(text) is { Success: true } resumed && waiting.Remove(thread, out var start))
            {
                yield return (thread, start + text[resumed.Length..]);
            }
            else
            {
                yield return (thread, text);
            }
        }
    }

    [GeneratedRegex("""\)\s+= """)]
    private static partial Regex Aligned();

    [GeneratedRegex("""^<\.\.\. \w+ resumed>""")]
    private static partial Regex Resumed();
}
