namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>The dialog that the back key opens on the map, asking whether to quit, as a player opens it.</summary>
internal static class QuitDialog
{
    /// <summary>The fade behind the dialog takes more than half of the light of the map (seen: from 0.37 to 0.14).</summary>
    private const double DarkenedByTheDialog = 0.6;

    /// <summary>From the load of a save with progress to its map, where the back key asks whether to quit.</summary>
    private static readonly TimeSpan ToMenu = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Far longer than the fade takes to come, on a loaded machine too; a dialog seen sooner ends the wait.</summary>
    private static readonly TimeSpan ToDialog = TimeSpan.FromSeconds(15);

    /// <summary>Waits for the map, presses the back key, and wants the dialog seen on the display and the program still running.</summary>
    /// <returns>A problem, or null with what was seen of the dialog.</returns>
    public static (string? Problem, string Seen) Open(HostileBench bench, DesktopProgram program)
    {
        if (!Poll.Until(() => program.Log.Contains(MapSection.MapShown, StringComparison.Ordinal), ToMenu))
        {
            return ("the map never showed", "");
        }

        Thread.Sleep(Settle);
        var map = bench.Display.Brightness();
        bench.Display.Operate("search --name Longshot windowfocus --sync key Escape");

        // The dialog comes over a fade that darkens the whole window, which is what a player sees of it first.
        var dialog = map;
        if (!Poll.Until(() => (dialog = bench.Display.Brightness()) < map * DarkenedByTheDialog, ToDialog))
        {
            return ($"the back key showed no dialog: the display's brightness went from {map:F2} to {dialog:F2}", "");
        }

        Thread.Sleep(Settle);
        return program.HasExited
            ? ($"the back key ended it with {program.ExitCode}", "")
            : (null, $"the dialog darkened the display from {map:F2} to {bench.Display.Brightness():F2}");
    }
}
