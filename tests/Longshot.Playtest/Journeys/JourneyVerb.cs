/*
 * Plays a journey as a row of sittings that share one data folder. Without --data, Run makes a
 * temporary folder and starts this same verb through Workers with --data added, again and again
 * until enough levels are completed. With --data, it goes straight to Sit, which plays one
 * sitting. The ledger in the folder carries the totals and the belongings across, and each sitting
 * compares the belongings before it plays.
 */
using Longshot.Content;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Journeys;

/// <summary>One new player, from the first start on, through the real windows.</summary>
internal sealed class JourneyVerb : IVerb
{
    private const int LevelsPerSitting = 7;
    private const int MostAttempts = 6;
    private const int HoursBetweenSittings = 9;

    public string Usage => "journey --until N [--seed N] [--trace] [--data DIR]";

    public bool Run(Arguments arguments)
    {
        var until = arguments.Number("--until", 10);
        if (arguments.Text("--data") is { } given)
        {
            return Sit(given, until, arguments);
        }

        var folder = Directory.CreateTempSubdirectory("longshot-journey-").FullName;
        // The added --data is what makes the inner call take the branch above instead of starting
        // sittings of its own.
        bool Sitting() => Workers.RunAll([["journey", .. arguments.Words, "--data", folder]]);
        var well = true;
        while (well && JourneyLedger.Read(folder).Completed < until)
        {
            well = Sitting();
        }

        // One more start, only to find everything kept.
        well = well && Sitting();
        var ledger = JourneyLedger.Read(folder);
        Report.Line(new { ledger.Completed, ledger.Defeats, ledger.Restarts, ledger.Errors, ledger.Minutes, ledger.Chores });
        Directory.Delete(folder, recursive: true);
        return well;
    }

    /// <summary>One run of the game, from its boot screen to quitting.</summary>
    private static bool Sit(string folder, int until, Arguments arguments)
    {
        var ledger = JourneyLedger.Read(folder);
        // A new ledger has -1 restarts, so the first sitting is number 0. With seed 1 the hosts
        // get the seeds 1000, 1001, 1002 and so on, and each sitting begins 9 hours later than the
        // one before.
        var (sitting, seed) = (ledger.Restarts + 1, arguments.Number("--seed", 1));
        using var host = new HeadlessHost(seed * 1000 + sitting, dataFolder: folder);
        host.Clock.Advance(TimeSpan.FromHours(sitting * HoursBetweenSittings));
        GameContent.Start();
        // This must come before any play or chores, which would change what he has. The first
        // sitting has nothing to compare.
        if (ledger.Belongings is { } kept && kept != Belongings())
        {
            EngineLog.Error($"The save lost something. Before: {kept}. After: {Belongings()}.");
        }

        var (navigator, quartermaster) = (new Navigator(host), new Quartermaster(host));
        var marksman = new Marksman(host, seed) { Trace = arguments.Has("--trace") ? Report.Progress : null };
        var (goal, defeats, attempts) = (Math.Min(ledger.Completed + LevelsPerSitting, until), 0, 0);
        // A win sets the attempts back to 0, so only six runs in a row without one end the loop.
        // The counter moves only when the menu was reached and the goal is still ahead.
        while (navigator.GoToMenu() && Save.Progress.CompletedLevels < goal && attempts++ < MostAttempts)
        {
            if (Navigator.IsInMenu)
            {
                quartermaster.DoChores();
            }

            if (!navigator.GoToLevel())
            {
                break;
            }

            var run = LevelRun.Play(host, marksman, $"{Save.Progress.CompletedLevels + 1}");
            Report.Line(run);
            (defeats, attempts) = run.Was(Outcome.Won) ? (defeats, 0) : (defeats + 1, attempts);
        }

        if (Save.Progress.CompletedLevels < goal)
        {
            EngineLog.Error($"The journey is stuck after {Save.Progress.CompletedLevels} levels, with {Navigator.Describe()}.");
        }

        // Repeated errors are shown once here, but the ledger counts each occurrence.
        host.Errors.Distinct().ToList().ForEach(Report.Progress);
        // Written last, so that the belongings are those at quitting. Totals add to the earlier
        // ledger's, while Completed comes from the save itself.
        new JourneyLedger
        {
            Completed = Save.Progress.CompletedLevels,
            Defeats = ledger.Defeats + defeats,
            Restarts = sitting,
            Errors = ledger.Errors + host.Errors.Count,
            Minutes = Math.Round(ledger.Minutes + Time.RealTime / 60, 1),
            Chores = ledger.Chores + quartermaster.Done,
            Belongings = Belongings(),
        }.Write(folder);
        return host.Errors.Count == 0;
    }

    private static string Belongings()
    {
        var records = ResourceStore.LoadAll<ConfigIdentifierBase>("ScriptableObjects/Configs");
        // An item counts when it has an amount or an upgrade level, so one with amount 0 and level
        // 2 is still listed. The texts are compared whole, so the order of the records matters
        // too.
        var held = from record in records
                   let id = record.ProtoId
                   where Save.Inventory.GetItemAmount(id) + Save.Upgrades.GetLevel(id) > 0
                   let amount = Save.Inventory.GetItemAmount(id)
                   select $"{record.Alias} {amount} {Save.Upgrades.GetLevel(id)} {Save.Inventory.IsItemEquipped(id)}";
        return $"{Save.Progress.CompletedLevels} levels, next {Save.Progress.LevelId}; {string.Join(", ", held)}";
    }
}
