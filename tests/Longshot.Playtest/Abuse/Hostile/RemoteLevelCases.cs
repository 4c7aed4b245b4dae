namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Level orders and level switches in the remote file, in front of a player who has won the first five levels. Each run must
/// reach the menu's map without an error, at the level that follows the five in the order in force, and keep the five.
/// </summary>
internal sealed class RemoteLevelCases : IHostileCases
{
    private const uint Completed = 5;

    private static readonly TimeSpan MenuTimeout = TimeSpan.FromSeconds(40);

    private static readonly string OnePerLocation = Order("[1]", "[11]", "[21]", "[31]", "[41]", "[51]");

    public string Family => "remote levels";

    public IEnumerable<HostileCase> Cases =>
    [
        Runs("one level per location", ("location 6, level 1 of 1", OnePerLocation)),
        Runs("locations reordered, levels repeated", ("location 3, level 1 of 3", Order("[21]", "[1,1,1,2]", "[11,11,11]", "[31]", "[41]", "[51]", [3, 1, 2, 4, 5, 6]))),
        Runs("a level of another location", ("location 1, level 6 of 10", Order("[11]", "[1]", "[21]", "[31]", "[41]", "[51]"))),
        Runs("negative and huge ids", ("location 1, level 6 of 10", Order("[-1,2147483647]", "[11]", "[21]", "[31]", "[41]", "[51]"))),
        Runs("an empty location", ("location 1, level 6 of 10", Order("[]", "[11]", "[21]", "[31]", "[41]", "[51]"))),
        Runs("ten thousand ids", ("location 1, level 6 of 10", Order($"[{string.Join(',', Enumerable.Repeat(1, 10_000))}]", "[11]", "[21]", "[31]", "[41]", "[51]"))),
        Runs("a location missing", ("location 1, level 6 of 10", Order("[1]", "[11]", "[21]", "[31]", "[41]"))),
        Runs("switches out of range", ("location 1, level 6 of 10",
            """{"CustomLevel4":{"Level4":3},"CustomLevel6":{"Level6":-1},"ChangeLevel6To10":{"ChangeLevel6To10":1e9},"RateUs":{"RateUs":0}}""")),
        Runs("the order, then none", ("location 6, level 1 of 1", OnePerLocation), ("location 1, level 6 of 10", null)),
        Runs("none, then the order, then back", ("location 1, level 6 of 10", "{}"), ("location 6, level 1 of 1", OnePerLocation),
            ("location 1, level 6 of 10", "{}")),
    ];

    /// <param name="locations">The location of each list of ids, by number; the design's order when null.</param>
    private static string Order(string forest, string winter, string desert, string city, string island, string nuke, int[]? locations = null) =>
        Order([forest, winter, desert, city, island, nuke], locations ?? [1, 2, 3, 4, 5, 6]);

    private static string Order(string forest, string winter, string desert, string city, string island) =>
        Order([forest, winter, desert, city, island], [1, 2, 3, 4, 5]);

    private static string Order(string[] levels, int[] locations) => "{\"OrderOfLevels\":{\"LocationLevelsData\":["
        + string.Join(',', levels.Select((ids, index) => $"{{\"LocationId\":{locations[index]},\"Levels\":{ids}}}")) + "]}}";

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
            SpinWait.SpinUntil(
                () => (shown = MapLine(program.Log)) is not null || program.HasExited, MenuTimeout);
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
                return HostileResult.Fail($"{run}{(kept != Completed ? $"completed levels are {kept}; " : "")}{string.Join(" / ", errors)}");
            }
        }

        return HostileResult.Pass($"the map showed {string.Join(", then ", runs.Select(run => run.Map))}, with {Completed} levels kept");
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
            completed = Completed, location = 0, position = Completed, sequence = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], boss_index = 0,
        };
        var written = Persister.SaveToFile(save, file, secret);
        return written.IsOk() ? null : $"the save with {Completed} levels can't be written: {written}";
    }
}
