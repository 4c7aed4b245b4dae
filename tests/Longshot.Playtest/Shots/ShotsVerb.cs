/*
 * Takes pictures in one of two roles. Without --sitting it gathers the sittings of the shot sets,
 * filters them, and hands Workers one "shots" command for each; the added --sitting makes a worker
 * take its picture instead of fanning out again. With --sitting it opens a studio and runs that
 * one sitting.
 */
namespace Longshot.Playtest.Shots;

internal sealed class ShotsVerb : IVerb
{
    private const int WindowsAtOnce = 3;

    public string Usage => "shots DIR [--only TEXT] [--height PIXELS] [--sitting NAME] [--remote-config FILE]";

    public bool Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Words.FirstOrDefault() ?? throw new UsageException("Name a folder.")).FullName;
        var sittings = Verbs.AllOf<IShotSet>().SelectMany(set => set.Sittings, (set, name) => (Set: set, Name: name));
        if (arguments.Text("--sitting") is not { } chosen)
        {
            // The match is case-sensitive and may fall anywhere in the name: "--only sniper" picks
            // "shooting-sniper".
            var wanted = sittings
                .Where(sitting => sitting.Name.Contains(arguments.Text("--only") ?? "", StringComparison.Ordinal))
                .ToList();
            return wanted.Count > 0
                ? Workers.RunAll(
                    wanted.Select(sitting => (string[])["shots", .. arguments.Words, "--sitting", sitting.Name]), WindowsAtOnce)
                : throw new UsageException($"No name matches. There are: {string.Join(' ', sittings.Select(sitting => sitting.Name))}");
        }

        Report.Progress($"Taking {chosen}");
        using var studio = new ShotStudio(folder, chosen, arguments.Number("--height", WindowedHost.DefaultHeight));
        RemoteConfigFile.Place(arguments);
        // Sets come in order of class name, so the first wins if two share a sitting name.
        EngineLog.Guard(() => sittings.First(sitting => sitting.Name == chosen).Set.Take(chosen, studio));
        studio.Errors.Distinct().ToList().ForEach(Report.Progress);
        return studio.Errors.Count == 0;
    }
}
