/*
 * Reads options and plain words from the command line, and turns bad input into a UsageException.
 * The constructor refuses options that the usage text lacks; values are only looked up and parsed
 * when a verb asks for them. Number and Numbers both build on Text, whose null for an absent
 * option selects the fallback.
 */
using System.Globalization;

namespace Longshot.Playtest;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>What follows the verb on the command line.</summary>
internal sealed class Arguments
{
    private readonly string[] _words;

    /// <param name="usage">Options that it does not name are refused.</param>
    public Arguments(string[] words, string usage)
    {
        _words = words;
        var options = words.Where(word => word.StartsWith("--", StringComparison.Ordinal));
        // Splitting "[--seed 1-30]" at spaces and brackets leaves "--seed" as a word of its own,
        // so the usage text doubles as the list of allowed options.
        if (options.Except(usage.Split(' ', '[', ']', '|')).FirstOrDefault() is { } unknown)
        {
            throw new UsageException($"Unknown option {unknown}.");
        }
    }

    public IReadOnlyList<string> Words => _words;

    public bool Has(string option) => _words.Contains(option);

    /// <summary>
    /// The first occurrence counts, and its value is the word after it; an option that ends the
    /// line is refused.
    /// </summary>
    public string? Text(string option) => Array.IndexOf(_words, option) is var index and >= 0
        ? _words.ElementAtOrDefault(index + 1) ?? throw new UsageException($"{option} needs a value.")
        : null;

    public int Number(string option, int fallback) => Text(option) is { } text ? Parse(option, text) : fallback;

    /// <summary>Reads a list such as "1-5,8".</summary>
    public List<int> Numbers(string option, params int[] fallback) => Text(option) is { } text
        ? [.. text.Split(',').Select(range => range.Split('-'))
            .SelectMany(ends => Between(Parse(option, ends[0]), Parse(option, ends[^1])))]
        : [.. fallback];

    /// <summary>
    /// Both ends are included: "8" arrives as 8 to 8 and gives one number, while a reversed "5-3"
    /// gives none.
    /// </summary>
    private static IEnumerable<int> Between(int first, int last) => Enumerable.Range(first, Math.Max(last - first + 1, 0));

    private static int Parse(string option, string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new UsageException($"{option} needs a number.");
}
