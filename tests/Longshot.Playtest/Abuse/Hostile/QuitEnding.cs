
using Longshot.Desktop.Terminal;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>Judges a quit whose save failed, and a start that was refused: neither may end as a success, nor lose a file.</summary>
internal static class QuitEnding
{
    /// <summary>How the program begins the line that tells of a quit whose save failed.</summary>
    public const string LostProgress = $"{PlayerLines.Program}: {PlayerLines.ProgressLost}: ";

    /// <summary>Comes before the save's reason in that line.</summary>
    private const string Because = "the save failed with ";

    /// <summary>The exit code of a quit whose save failed, and of a refused start.</summary>
    public const int Failed = 1;

    /// <summary>
    /// Wants the program ended with <see cref="Failed"/>, its quit's failure told as the last line of the standard error with
    /// the save's reason, and the save as it was.
    /// </summary>
    /// <param name="before">The save's bytes before the quit; null where a failure after the swap leaves the new ones there.</param>
    /// <param name="alone">Whether that line must be all that the standard error holds.</param>
    /// <returns>A problem, or null.</returns>
    public static string? QuitSaveFailed(DesktopProgram program, byte[]? before, bool alone)
    {
        var lines = program.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var last = lines.LastOrDefault() ?? "";
        var saves = HostileEnding.Saves(program.Log);
        return program.ExitCode != Failed ? $"it ended with {program.ExitCode}: {program.Errors.Trim()}"
            : !last.StartsWith(LostProgress, StringComparison.Ordinal) ? $"the last line is not the lost progress: {program.Errors.Trim()}"
            : last.IndexOf(Because, StringComparison.Ordinal) is var at && (at < 0 || at + Because.Length >= last.Length)
                ? $"no reason given: {last}"
            : alone && lines.Length != 1 ? $"more than one line: {program.Errors.Trim()}"
            : saves.Count > 0 && saves[^1].StartsWith("OK", StringComparison.Ordinal) ? "the quit's save succeeded"
            : before is not null && !File.ReadAllBytes(SaveProbe.FileIn(program.DataFolder)).AsSpan().SequenceEqual(before)
                ? "the save changed"
            : null;
    }

    /// <summary>Wants a run that ended by itself with <see cref="Failed"/> and said so in one line that begins as given.</summary>
    /// <param name="exited">Whether it ended in time.</param>
    /// <returns>A problem, or null.</returns>
    public static string? FailedInOneLine(bool exited, int code, string errors, string begins)
    {
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return !exited ? "it did not end"
            : code != Failed ? $"it ended with {code}: {errors.Trim()}"
            : lines.Length != 1 || !lines[0].StartsWith(begins, StringComparison.Ordinal) ? $"not one clear line: {errors.Trim()}"
            : null;
    }
}
