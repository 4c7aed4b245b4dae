using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest;

/// <summary>Waits for what a program under test does, looking again every little while.</summary>
/// <remarks>
/// What is waited for is read from the program's files, its process and its display. Looking again at each turn of a spin would
/// take a core from the programs that run beside it, and open a log hundreds of times a second, all for an answer that a look
/// every few hundredths of a second gives as well.
/// </remarks>
internal static class Poll
{
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(20);

    /// <returns>Whether the condition held within the time; it is looked at once more when the time is up.</returns>
    public static bool Until(Func<bool> condition, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            var left = timeout - waited.Elapsed;
            if (left < TimeSpan.Zero)
            {
                return false;
            }

            Thread.Sleep(left < Pace ? left : Pace);
        }

        return true;
    }
}
