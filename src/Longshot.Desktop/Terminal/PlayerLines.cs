using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Longshot.Desktop.Kernel;

namespace Longshot.Desktop.Terminal;

/// <summary>
/// The program's own lines to the player, on the standard error: each one line that begins with the program's name. Every
/// such line is written by <see cref="Tell"/>, and the texts of the lines that the host itself writes are kept here, so that
/// a reworded line can't leave a check matching nothing. A refused start tells the reason of its
/// <see cref="StartupException"/>, which is worded where the reason is found.
/// </summary>
/// <remarks>
/// Nothing here may use another assembly of the game's: a line is told even where too few files may be open to load one.
/// </remarks>
internal static class PlayerLines
{
    /// <summary>What begins every line.</summary>
    public const string Program = "longshot";

    /// <summary>Begins the line that tells of progress lost at the end.</summary>
    public const string ProgressLost = $"{Application.ProgressLost} could not be kept";

    /// <summary>How much of a word from outside a line shows: an option is a word or two, and the start tells enough.</summary>
    public const int MostWordCharacters = 64;

    /// <summary>A line is cut past this, its mark included: room for the longest path that the system takes, twice over.</summary>
    public const int MostLineCharacters = 8192;

    /// <summary>Below this a character is escaped in two hexadecimal digits.</summary>
    private const char Latin1End = '\u0100';

    /// <summary>What stands for the part of a word or line that was cut.</summary>
    private const string CutMark = "…";

    /// <summary>Writes <c>longshot: </c> and the line, as one line that shows no character that a terminal would act on.</summary>
    /// <remarks>
    /// A line often holds what came from outside, such as a path or the system's reason, and every such character in it is
    /// shown escaped. A standard error that takes nothing, closed, full or not the player's, loses the line after a moment:
    /// there is nowhere else to tell it.
    /// </remarks>
    public static void Tell(string line)
    {
        var text = Line(line);
        if (OperatingSystem.IsWindows())
        {
            TellThroughConsole(text);
            return;
        }

        // Straight to the stream: the console's writer may be unable to load, or its stream gone.
        _ = Descriptor.WriteAll(Descriptor.StandardError, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The line as it is written: its name first, escaped, cut in its middle, and ended.</summary>
    /// <remarks>
    /// Only a path from outside makes a line this long, and the reason follows it: what is cut is the middle, so that both the
    /// start of the line and its end, the reason, stay whole.
    /// </remarks>
    public static string Line(string line) => $"{Program}: {CutInMiddle(Escaped(line), MostLineCharacters)}\n";

    /// <summary>A word from outside, such as an option the player typed, quoted, escaped and cut.</summary>
    public static string Quoted(string word) => $"'{Cut(Escaped(word), MostWordCharacters)}'";

    /// <summary>
    /// The text with each character that a terminal acts on or that changes how the rest reads shown as an escape: control
    /// characters (a line break, the start of a terminal's command), the marks that turn the direction of text, separators of
    /// lines and paragraphs, and a half of a character that lacks its other half.
    /// </summary>
    public static string Escaped(string text)
    {
        if (!AnyNeedsEscape(text))
        {
            return text;
        }

        var shown = new StringBuilder(text.Length + 16);
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            if (char.IsSurrogatePair(text, index))
            {
                var rune = new Rune(character, text[index + 1]);
                _ = Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
                    ? shown.Append(CultureInfo.InvariantCulture, $"\\U{rune.Value:x8}")
                    : shown.Append(character).Append(text[index + 1]);
                index++;
                continue;
            }

            _ = character switch
            {
                '\n' => shown.Append("\\n"),
                '\r' => shown.Append("\\r"),
                '\t' => shown.Append("\\t"),
                _ when !NeedsEscape(character) => shown.Append(character),
                _ when character < Latin1End => shown.Append(CultureInfo.InvariantCulture, $"\\x{(int)character:x2}"),
                _ => shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}"),
            };
        }

        return shown.ToString();
    }

    /// <summary>
    /// A plain loop: a line told under a tight limit on open files may find no descriptor to load another of the runtime's
    /// assemblies with, so nothing on the way to the standard error uses more than the runtime's core.
    /// </summary>
    private static bool AnyNeedsEscape(string text)
    {
        foreach (var character in text)
        {
            if (NeedsEscape(character))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text, or as much of it as fits in <paramref name="most"/> characters and a mark that it was cut.</summary>
    private static string Cut(string text, int most)
    {
        if (text.Length <= most)
        {
            return text;
        }

        // Never between the halves of one character.
        var kept = char.IsHighSurrogate(text[most - 1]) ? most - 1 : most;
        return text[..kept] + CutMark;
    }

    /// <summary>The text, or its start and its end with a mark between them, in <paramref name="most"/> characters in all.</summary>
    private static string CutInMiddle(string text, int most)
    {
        if (text.Length <= most)
        {
            return text;
        }

        // Never between the halves of one character, at either side of the cut.
        var head = (most - CutMark.Length) / 2;
        head = char.IsHighSurrogate(text[head - 1]) ? head - 1 : head;
        var tail = text.Length - (most - CutMark.Length - head);
        tail = char.IsLowSurrogate(text[tail]) ? tail + 1 : tail;
        return $"{text[..head]}{CutMark}{text[tail..]}";
    }

    private static bool NeedsEscape(char character) => char.GetUnicodeCategory(character) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate => true,
        _ => false,
    };

    /// <summary>The end lost what it had to keep because the open-file limit fell below what the game needs.</summary>
    public static string LostToFewerFiles(int files) =>
        Lost($"the system now lets the game hold only {files} files open at once");

    /// <summary>Ends the line that tells why a game that saved has ended.</summary>
    public const string SavedAndEnded = "the game saved its progress and ended.";

    /// <summary>The open-file limit fell during play, and the game saved and ended.</summary>
    public static string EndedForFewerFiles(int files, int needed) =>
        $"The system now lets the game hold only {files} files open at once, and it needs {needed}: {SavedAndEnded}";

    /// <param name="allowed">The address space the system allows, in words.</param>
    /// <param name="needed">The address space the game needs, in words.</param>
    public static string TooLittleAddressSpace(string allowed, string needed) =>
        $"The system lets the game address only {allowed} of memory, and it needs {needed}; raise the limit (ulimit -v) and "
        + "start it again.";

    /// <summary>The system refused a thread that the start needs: a limit was reached after the start had judged the limits.</summary>
    public const string ThreadRefused =
        "The system refused the game a thread that it needs to start: this user's limit of processes (ulimit -u) or its control "
        + "group's limit of tasks was reached meanwhile; raise the limit, or end other programs, and start it again.";

    /// <param name="room">How many threads the game could have.</param>
    /// <param name="needed">How many it needs at the most.</param>
    /// <param name="limit">The limit that leaves it no more, and what holds the rest of it, in words.</param>
    public static string TooFewThreads(ulong room, int needed, string limit) =>
        $"The system lets the game have only {room} threads, and it needs {needed}: {limit}; raise the limit and start it again.";

    /// <param name="limit">The user's limit of processes and threads.</param>
    /// <param name="others">How many of them run outside the game.</param>
    public static string UserProcessLimit(ulong limit, ulong others) =>
        $"this user may run {limit} processes and threads at once (ulimit -u), and {others} of them run outside the game";

    /// <param name="group">The control group's folder.</param>
    /// <param name="limit">The group's limit of tasks.</param>
    /// <param name="others">How many of them run outside the game.</param>
    public static string GroupTaskLimit(string group, ulong limit, ulong others) =>
        $"its control group {group} may hold {limit} tasks (pids.max), and {others} of them run outside the game";

    /// <param name="allowed">The stack that each thread gets, in words.</param>
    /// <param name="needed">The stack that the game's threads need, in words.</param>
    public static string TooLittleStack(string allowed, string needed) =>
        $"The system gives each of the game's threads only {allowed} of stack, and they need {needed}; raise the limit "
        + "(ulimit -s) and start it again.";

    /// <summary>
    /// Apart, so that a line told before the console's assembly may load, under a low open-file limit say, never needs it: a
    /// method is compiled whole, with every assembly that it names.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void TellThroughConsole(string text) => Console.Error.Write(text);

    /// <summary>The end lost what it had to keep, for the reason given in the game's words.</summary>
    public static string Lost(string reason) => $"{ProgressLost}: {reason}";

    /// <summary>
    /// Each thing that the end lost, as <see cref="Application.EndLosses"/> gives them, with its reason: those lost for one
    /// reason together, in the order of the first of them.
    /// </summary>
    public static string Lost(IEnumerable<(string Lost, string Reason)> losses) =>
        string.Join("; ", losses.GroupBy(loss => loss.Reason).Select((same, group) =>
            $"{Together([.. same.Select((loss, index) => group == 0 && index == 0 ? loss.Lost : LowerFirst(loss.Lost))])} "
            + $"could not be kept: {same.Key}"));

    /// <summary>
    /// Why the end lost what it had to write into the data folder: another copy of the game took the folder, which was moved,
    /// removed or replaced while this one ran.
    /// </summary>
    public static string AnotherCopyRuns(string folder) => $"another copy of Longshot runs on the data folder {folder}";

    private static string LowerFirst(string text) => $"{char.ToLowerInvariant(text[0])}{text[1..]}";

    private static string Together(IReadOnlyList<string> items) =>
        items.Count == 1 ? items[0] : $"{string.Join(", ", items.Take(items.Count - 1))} and {items[^1]}";

    /// <summary>Ends the line that tells of a save that failed during play.</summary>
    public const string TriesAgain = "the game plays on and will try again.";

    /// <summary>
    /// A save during play could not keep what it had to, as <see cref="Application.TellLossInPlay"/> names it, for the reason
    /// given in the game's words: nothing is lost yet.
    /// </summary>
    public static string NotSaved(string lost, string reason) => $"{lost} could not be saved: {reason}; {TriesAgain}";

    /// <summary>A save during play was refused for a reason that holds for the rest of the run.</summary>
    public static string NotSavedAnyMore(string lost, string reason) =>
        $"{lost} could not be saved: {reason}; the game plays on, but saves nothing more in this run.";

    /// <summary>The end kept what it had to, but an error was logged on the way.</summary>
    public static string EndError(string error) => $"The game met an error as it ended, which the log tells of: {error}";

    /// <summary>The log file could not be made; the game goes on without it.</summary>
    public static string NoLog(string reason) => $"There will be no log: {reason}";

    /// <param name="what">What the text is: "the help", say.</param>
    public static string NotPrinted(string what, string reason) =>
        $"{char.ToUpperInvariant(what[0])}{what[1..]} could not be written to the standard output: {reason}.";

    /// <param name="allowed">How many files the system lets the game hold open at once.</param>
    /// <param name="needed">How many it needs.</param>
    public static string TooFewOpenFiles(ulong allowed, int needed) =>
        $"The system lets the game hold only {allowed} files open at once, and it needs {needed}; "
        + "raise the limit (ulimit -n) and start it again.";

    /// <summary>A file of another kind stood where the lock is made, and was moved aside.</summary>
    /// <param name="found">What was found there, as the gate words it.</param>
    /// <param name="name">The name it was set aside as.</param>
    public static string LockSetAside(string found, string name) => $"{found} It is set aside as {name}.";
}
