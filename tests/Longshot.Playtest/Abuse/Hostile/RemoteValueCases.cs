namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Remote records that the game must refuse: each named record gets its one line in the log, and the game runs on with its
/// built-in values and the player's progress.
/// </summary>
internal sealed class RemoteValueCases : IHostileCases
{
    /// <summary>Every refusal quotes its text only in part; the built-in texts and the lines around them are far shorter.</summary>
    private const int MostLogBytes = 64 << 10;

    /// <summary>From a start to the end of its first refresh of the remote values.</summary>
    private static readonly TimeSpan RefreshTime = TimeSpan.FromSeconds(30);

    public string Family => "remote";

    public IEnumerable<HostileCase> Cases =>
    [
        Case("harmless upgrades", """
            {"WeaponUpgrades":{"WeaponUpgradesData":[{"ItemType":0,"UpgradeLevels":[{"Level":0,"Damage":1e-30}]}]}}
            """),
        Case("empty upgrades", """{"WeaponUpgrades":{"WeaponUpgradesData":[{"ItemType":3,"UpgradeLevels":[]}]}}"""),
        Case("gem prices", """
            {"WeaponUpgrades":{"WeaponUpgradesData":[{"ItemType":2,"UpgradeLevels":[{"Level":0,"Prices":[{"StockType":2,"Amount":1}]}]}]}}
            """),
        Case("weapon values", """{"WeaponParams":{"WeaponParamsData":[{"ProtoId":-7,"MarketPrice":-100,"Damage":1e30}]}}"""),
        Case("enumerations at 0", """
            {"TutorialAim":{"TutorialAim":0},"Gadsme":{"GadsmeActivityType":0},"SniperWeapon":{"SniperRiffleLogic":0},
             "RateUs":{"RateUs":0},"SkipOrRevive":{"SkipOrRevive":0},"LoadLevelsScreen":{"LoadLevelScreenType":0},
             "WinScreenExit":{"WinScreenExit":0},"InterWinScreen":{"InterWinScreenType":0},
             "UpgradeWeaponTutorial":{"UpgradeWeaponTutorial":0}}
            """),
        Case("enumerations out of range", """{"TutorialAim":{"TutorialAim":3},"SkipOrRevive":{"SkipOrRevive":-1}}"""),
        Case("wrong types", """{"InterStartLevel":{"InterStartLevel":"5"},"RateUs":{"RateUs":[2]},"Gadsme":{"GadsmeActivityType":null}}"""),
        Case("huge numbers", """{"InterStartLevel":{"InterStartLevel":1e400},"WinScreenExit":{"WinScreenExit":2147483648}}"""),
        Case("decimals past a float", $$$"""
            {"WeaponParams":{"WeaponParamsData":[{"ProtoId":{{{Pistol}}},"MarketPrice":77,"Damage":2,"ReloadingTime":1e39}]},
             "WeaponUpgrades":{"WeaponUpgradesData":[{"ItemType":3,"UpgradeLevels":[{"Level":0,"Damage":-3.5e38}]}]}}
            """, because: "could not be converted to System.Single"),
        Case("names twice", """{"RateUs":{"RateUs":2,"RateUs":1}}"""),
        Case("a long text", $$$"""{"InterStartLevel":{"InterStartLevel":"{{{new string('9', 900_000)}}}"}}"""),
    ];

    /// <summary>The id of a weapon of the design, so that only the value under test is at fault.</summary>
    private static uint Pistol => ConfigsProtoIdByAliasData.GetProtoIdByAlias("weapons/pistol/default");

    /// <param name="because">Text that each refusal must give as its reason, where another fault could refuse it as well.</param>
    private static HostileCase Case(string name, string file, string? because = null) => new(name, bench => Run(bench, file, because));

    private static HostileResult Run(HostileBench bench, string file, string? because)
    {
        var home = bench.NewHome();
        File.WriteAllText(Path.Combine(HostileBench.DataOf(home), "remote-config.json"), file);
        using var program = bench.Start(home);
        var refreshed = Poll.Until(() => program.Log.Contains(FBRConfigManager.RefreshDone) || program.HasExited, RefreshTime)
            && !program.HasExited;
        var log = program.Log;
        if (!program.HasExited)
        {
            program.Signal(DesktopProgram.Terminate);
        }

        program.WaitForExit(HostileBench.ExitTime);
        if (!refreshed)
        {
            return HostileResult.Fail($"the remote refresh never ended: {program.Errors}");
        }

        using var records = System.Text.Json.JsonDocument.Parse(file);
        var names = records.RootElement.EnumerateObject().Select(member => member.Name).ToList();
        var unrefused = names
            .Where(record => Refusals(log, record) is not [var line] || !line.Contains(because ?? "", StringComparison.Ordinal)).ToList();
        var faults = log.Split('\n').Where(line => line.Contains(" Error: ", StringComparison.Ordinal)).ToList();
        return (unrefused, faults, bench.KeptProgress(home), log.Length) switch
        {
            ({ Count: > 0 }, _, _, _) =>
                HostileResult.Fail($"not refused with one line{because?.Insert(0, " for ")}: {string.Join(", ", unrefused)}"),
            (_, { Count: > 0 }, _, _) => HostileResult.Fail($"the game logged errors: {faults[0]}"),
            (_, _, { } lost, _) => HostileResult.Fail(lost),
            (_, _, _, > MostLogBytes) => HostileResult.Fail($"the log grew to {log.Length} characters"),
            _ when program.ExitCode != 0 => HostileResult.Fail($"the program ended with {program.ExitCode}"),
            _ => HostileResult.Pass($"{names.Count} refused with one line each, progress kept"),
        };
    }

    private static List<string> Refusals(string log, string record) =>
        [.. log.Split('\n').Where(line => line.Contains($"FBRemote: {record}  state:", StringComparison.Ordinal)
            && line.Contains("Error!", StringComparison.Ordinal))];
}
