namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Level orders and level switches in the remote file, in front of a player who has won the first five levels. Each run must
/// reach the menu's map without an error, at the level that follows the five in the order in force, and keep the five.
/// </summary>
internal sealed class RemoteLevelCases : IHostileCases
{
    private const uint Completed = 5;

    private static readonly TimeSpan MenuTimeout = TimeSpan.FromSeconds(40);

    /// <summary>Where the design order puts a player who has won five levels.</summary>
    private const string DesignPlace = "location 1, level 6 of 10";

    private static readonly string[] FirstOfEach = ["[1]", "[11]", "[21]", "[31]", "[41]", "[51]"];

    private static readonly string OnePerLocation = Order(FirstOfEach);

    public string Family => "remote levels";

    public IEnumerable<HostileCase> Cases =>
    [
        Runs("one level per location", ("location 6, level 1 of 1", OnePerLocation)),
        Runs("locations reordered, levels repeated",
            ("location 3, level 1 of 3", Order(["[21]", "[1,1,1,2]", "[11,11,11]", "[31]", "[41]", "[51]"], [3, 1, 2, 4, 5, 6]))),
        Runs("a level of another location", (DesignPlace, WithForest("[11]"))),
        Runs("negative and huge ids", (DesignPlace, WithForest("[-1,2147483647]"))),
        Runs("an empty location", (DesignPlace, WithForest("[]"))),
        Runs("ten thousand ids", (DesignPlace, WithForest($"[{string.Join(',', Enumerable.Repeat(1, 10_000))}]"))),
        Runs("a location missing", (DesignPlace, Order(FirstOfEach[..5]))),
        Runs("a location twice", (DesignPlace, Order(FirstOfEach, [1, 2, 3, 4, 5, 1]))),
        Runs("switches out of range", (DesignPlace, """
            {"CustomLevel4": {"Level4": 3}, "CustomLevel6": {"Level6": -1}, "ChangeLevel6To10": {"ChangeLevel6To10": 1e9},
             "RateUs": {"RateUs": 0}}
            """)),
        Runs("the order, then none", ("location 6, level 1 of 1", OnePerLocation), (DesignPlace, null)),
        Runs("none, then the order, then back", (DesignPlace, "{}"), ("location 6, level 1 of 1", OnePerLocation), (DesignPlace, "{}")),
    ];

    private static string WithForest(string ids) => Order([ids, .. FirstOfEach[1..]]);

    /// <param name="levels">Lists of level ids, as JSON arrays.</param>
    /// <param name="locations">The location of each list, by number; the design's order when null.</param>
    private static string Order(string[] levels, int[]? locations = null) => "{\"OrderOfLevels\":{\"LocationLevelsData\":["
        + string.Join(',', levels.Select((ids, index) => $"{{\"LocationId\":{locations?[index] ?? index + 1},\"Levels\":{ids}}}"))
        + "]}}";

    /// <param name="runs">For each run, the map's line that it must reach and the remote file; null for none.</param>
    private static HostileCase Runs(string name, params (string Map, string? File)[] runs) => new(name, bench =>
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        if (WithCompletedLevels(data) is { } problem)
        {
            return HostileResult.Fail(problem);
        }

        foreach (var (index, (map, file)) in runs.Index())
        {
            var remote = Path.Combine(data, "remote-config.json");
            if (file is null)
            {
                File.Delete(remote);
            }
            else
            {
                File.WriteAllText(remote, file);
            }

            using var program = bench.Start(home);
            var shown = "";
            Poll.Until(() => (shown = MapLine(program.Log)) is not null || program.HasExited, MenuTimeout);
            var errors = program.Log.Split('\n').Where(line => line.Contains(" Error: ", StringComparison.Ordinal)).ToList();
            if (!program.HasExited)
            {
                program.Signal(DesktopProgram.Terminate);
            }

            program.WaitForExit(HostileBench.ExitTime);
            var kept = SaveProbe.Read(data).Probe?.Completed;
            var run = runs.Length > 1 ? $"run {index + 1}: " : "";
            if (shown is null || !shown.Contains(map, StringComparison.Ordinal))
            {
                return HostileResult.Fail($"{run}the map {(shown is null ? "never showed" : $"showed '{shown}'")}, not {map}");
            }

            if (errors.Count > 0 || kept != Completed)
            {
                var lost = kept != Completed ? $"completed levels are {kept}; " : "";
                return HostileResult.Fail($"{run}{lost}{string.Join(" / ", errors)}");
            }
        }

        var places = string.Join(", then ", runs.Select(run => run.Map));
        return HostileResult.Pass($"the map showed {places}, with {Completed} levels kept");
    });

    private static string? MapLine(string log) =>
        log.Split('\n').LastOrDefault(line => line.Contains("[MapSection] The map shows ", StringComparison.Ordinal));

    /// <summary>Rewrites the seed's save as that of a player at the sixth level of the design order.</summary>
    private static string? WithCompletedLevels(string data)
    {
        var file = SaveProbe.FileIn(data);
        var secret = DesktopProgram.DeviceId.Reverse();
        if (!Persister.LoadFromFile(out var save, file, secret).IsOk())
        {
            return "the seed save can't be read";
        }

        save.local.progress = save.local.progress with
        {
            completed = Completed,
            location = 0,
            position = Completed,
            sequence = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10],
            boss_index = 0,
        };
        var written = Persister.SaveToFile(save, file, secret);
        return written.IsOk() ? null : $"the save with {Completed} levels can't be written: {written}";
    }
}
