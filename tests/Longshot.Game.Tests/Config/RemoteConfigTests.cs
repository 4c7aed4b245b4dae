/*
 * Drives remote config from a JSON file to its effect on the game: the file is written, the config
 * manager reads it, and the tests check which records took effect and what was logged. Tests of
 * later fetches call StartServices first and then Fetch; tests of the file found at start-up hand
 * it to StartServices instead. The save and the log carry over from one fetch to the next within a
 * test, so the order of the cases matters. Other tests build providers, items and pacing records
 * directly and check their values.
 */
using InterstitialRemotes;
using LevelOverrideCommands;
using Veltrane.Quarn.Remote;

namespace Longshot.Tests.Config;

public sealed class RemoteConfigTests : StateTest
{
    private static int WinScreenExit => Remotes.Record<WinScreenExitConfigSE>(RemoteConfigType.WinScreenExit).WinScreenExit;

    /// <summary>
    /// The cases run in order against one save. The first six are refused for different reasons
    /// (text that is no JSON, an array, a name in the wrong case, an extra member, a value out of
    /// range, a string for a number), so the built-in 1 stays in force. The seventh is taken and
    /// gives 2. The eighth repeats it, and is reported as already saved instead of being applied
    /// again.
    /// </summary>
    [IsolatedFact]
    public void OnlyASoundReplacementIsTaken()
    {
        (string Json, int InForce, string Logged)[] fetches =
        [
            ("\"{oops\"", 1, "Remote config invalid"),
            ("[2]", 1, "struct not equal"),
            ("""{"winScreenExit":2}""", 1, "struct not equal"),
            ("""{"WinScreenExit":2,"More":1}""", 1, "struct not equal"),
            ("""{"WinScreenExit":3}""", 1, "Custom validate been failed"),
            ("""{"WinScreenExit":"2"}""", 1, "Custom validate been failed"),
            ("""{"WinScreenExit":2}""", 2, "!!! DoneRemoteRefresh"),
            ("""{"WinScreenExit":2}""", 2, "already present in save"),
        ];
        StartServices();
        foreach (var (json, inForce, logged) in fetches)
        {
            // The outer name picks the record and the inner one, part of the case, is its field,
            // so the file reads {"WinScreenExit":{"WinScreenExit":2}}.
            Fetch($$"""{"WinScreenExit":{{json}}}""");
            Assert.Equal(inForce, WinScreenExit);
            // Lines of earlier cases are still in the log, so only the last one about this record
            // belongs to the current fetch.
            Assert.Contains(logged, Host.Log.Last(entry => entry.Message.StartsWith("FBRemote: WinScreenExit")).Message);
        }

        // A null entry in the weapon list must leave the pistol as it was, with its damage of 1.
        Fetch("""{"WeaponParams":{"WeaponParamsData":[null]}}""");
        Assert.Equal(1f, Configs.Get<ProtoWeapon>("weapons/pistol/default").Damage);
    }

    /// <summary>
    /// The three files fail as a whole: one lacks its closing brace, one has an array at the root,
    /// and one names the same record twice. Two of them carry a valid 2, so the 1 read at the end
    /// shows that nothing was salvaged from them.
    /// </summary>
    [IsolatedTheory]
    [InlineData("{\"WinScreenExit\":{\"WinScreenExit\":2}")]
    [InlineData("[]")]
    [InlineData("{\"WinScreenExit\":{\"WinScreenExit\":2},\"WinScreenExit\":{\"WinScreenExit\":1}}")]
    public void AMalformedFileIsNamedAndTheDefaultsStay(string file)
    {
        StartServices(file);
        Assert.Contains(RemoteFile, Assert.Single(TakeErrors()));
        Assert.DoesNotContain(Host.Log, entry => entry.Message.Contains("fetched and activated"));
        Assert.Equal(1, WinScreenExit);
    }

    [IsolatedFact]
    public void AHugeFileIsNamedAndTheDefaultsStay()
    {
        // The padding alone is as long as the limit, so the JSON around it pushes the file over.
        // The text is otherwise well formed, which leaves its size as the reason for the refusal.
        var padding = new string('x', (int)LocalRemoteConfigService.MostBytes);
        StartServices($$"""{"WinScreenExit":{"WinScreenExit":2},"Padding":"{{padding}}"}""");
        Assert.Contains(RemoteFile, Assert.Single(TakeErrors()));
        Assert.Equal(1, WinScreenExit);
    }

    [IsolatedFact]
    public void RemoteTablesOverrideWeaponsAndPrices()
    {
        StartServices($$$"""
            {
              "SniperWeapon": {"SniperRiffleLogic": 2},
              "WeaponParams": {"WeaponParamsData": [{"ProtoId": {{{Id("weapons/pistol/default")}}}, "MarketPrice": 77}]}
            }
            """);
        var pistol = Configs.Get<ProtoWeapon>("weapons/pistol/default");
        // The pistol's entry gives a price but no damage, and the missing number reads as 0, which
        // replaces the design's damage. Capacity isn't part of the entry and still equals the
        // design's own field.
        Assert.Equal((0f, pistol.capacity), (pistol.Damage, pistol.Capacity));
        Assert.Equal(2, Configs.Get<ProtoWeapon>("weapons/sniper_rifle/barret").Capacity);
        Assert.Equal(77, Configs.Get<ConfMarketOffer>("market/offers/weapons/pistol_default").Price.amount);
    }

    /// <summary>Design ids run 1 to 10 in the forest (location 1), 11 to 20 in winter (2) and so on to 60 in the nuke zone (6).</summary>
    [IsolatedFact]
    public void ALevelOrderOrSwitchIsTakenOnlyWhenEveryLocationCanStillBePlayed()
    {
        // One level for each of the six locations. The cases built from it change a single thing,
        // such as location 6 becoming a second 1. An order may repeat a level, as [10,4,4] does,
        // but a location needs 1 to 10 entries, all from its own range of ids.
        var firstOfEach = Order("[1]", "[11]", "[21]", "[31]", "[41]", "[51]");
        (string Record, string Json, bool Taken)[] fetches =
        [
            ("OrderOfLevels", firstOfEach, true),
            ("OrderOfLevels", Order("[10,4,4]", "[20,19,18,17,16,15,14,13,12,11]", "[21]", "[31]", "[41]", "[51]"), true),
            ("OrderOfLevels", Order("[1]", "[11]", "[21]", "[31]", "[41]"), false),
            ("OrderOfLevels", Order("[1]", "[11]", "[21]", "[31]", "[41]", "[51]", "[1]"), false),
            ("OrderOfLevels", firstOfEach.Replace("\"LocationId\":6", "\"LocationId\":1"), false),
            ("OrderOfLevels", firstOfEach.Replace("\"LocationId\":6", "\"LocationId\":7"), false),
            ("OrderOfLevels", firstOfEach.Replace("\"LocationId\":1", "\"LocationId\":0"), false),
            ("OrderOfLevels", Order("[11]", "[1]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order("[-1]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order("[2147483647]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order("[]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order("[1,2,3,4,5,6,7,8,9,10,1]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order($"[{string.Join(',', Enumerable.Repeat(1, 10_000))}]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order("[1e9]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", Order("[null]", "[11]", "[21]", "[31]", "[41]", "[51]"), false),
            ("OrderOfLevels", """{"LocationLevelsData":[]}""", false),
            ("CustomLevel4", """{"Level4":2}""", true),
            ("CustomLevel4", """{"Level4":0}""", false),
            ("CustomLevel4", """{"Level4":3}""", false),
            ("CustomLevel6", """{"Level6":-1}""", false),
            ("CustomLevel6", """{"Level6":1e9}""", false),
            ("ChangeLevel6To10", """{"ChangeLevel6To10":1000000000}""", false),
            ("RateUs", """{"RateUs":3}""", false),
        ];
        StartServices();
        foreach (var (record, json, taken) in fetches)
        {
            Fetch($$"""{"{{record}}":{{json}}}""");
            // The space after the name keeps the search from matching a record whose name merely
            // begins the same way.
            var line = Host.Log.Last(entry => entry.Message.StartsWith($"FBRemote: {record} ", StringComparison.Ordinal)).Message;
            Assert.True(line.Contains(taken ? "!!! DoneRemoteRefresh" : "Error!"), $"{json}: {line}");
            Assert.Empty(TakeErrors());
            // Checked after refused fetches too, because a refusal must leave a playable catalogue
            // behind.
            Assert.All(Catalogue.Locations, location => Assert.InRange(location.Levels.Count, 1, 10));
            if (json == firstOfEach)
            {
                Assert.Equal("1:1 | 11:2 | 21:3 | 31:4 | 41:5 | 51:6", Describe(Catalogue));
            }
        }

        // The second order is the last one taken, and it has outlived all the refusals after it.
        // Numbers run on across locations: forest holds 10, 4 and 4 as levels 1 to 3, so winter
        // starts at 4. The first 24 characters cover exactly these five levels.
        Assert.Equal("10:1 4:2 4:3 | 20:4 19:5", Describe(Catalogue)[..24]);
        // The second forest level has id 4, and the accepted CustomLevel4 value of 2 swaps its
        // prefab for the alternate one.
        Assert.Equal("alternates", Catalogue.Locations[0].Levels[1].prefabPath.Split('/')[1]);
        Assert.False(Remotes.Record<CustomLevel6SE>(RemoteConfigType.CustomLevel6).IsActivated);
    }

    [IsolatedFact]
    public void TheCatalogueFallsBackToTheDesignOnAnOrderThatDoesNotFitItAndStillTakesTheSwitches()
    {
        var provider = SmallCatalogue();
        Assert.Equal("5:1 6:2 10:3 | 11:4", Describe(provider));
        Fetch("""{"CustomLevel4":{"Level4":2},"ChangeLevel6To10":{"ChangeLevel6To10":2}}""");
        // The order in force covers six locations and this design has two, so the order is dropped
        // with a single error. The switches still apply: ids 6 and 10 trade places while the
        // numbers stay 1, 2, 3, and id 5 gets the alternate prefab.
        Assert.Contains("count of location in remote config: 6 is don't match.", Assert.Single(TakeErrors()));
        Assert.Equal("5:1 10:2 6:3 | 11:4", Describe(provider));
        Assert.Equal("alternate", provider.Config.Locations[0].Levels[0].prefabPath);
    }

    [IsolatedFact]
    public void SettingsReadInEveryFormFromEitherProvider()
    {
        var fetched = new RemoteConfigs();
        Assert.True(fetched.Init().IsCompletedSuccessfully && fetched.IsRemoteReady);
        foreach (var provider in (IRemoteConfigProvider[])[new DefaultConfigs(), fetched])
        {
            Assert.Equal(1.0, provider.GetValue("HostageHP").DoubleValue);
            Assert.Equal("0.9", provider.GetValue("UnscopeScreenCheckRadius").StringValue);
            Assert.True(provider.GetValue("BannerEnabled").BooleanValue);
            Assert.Equal(0, provider.GetValue("Unknown").LongValue);
        }

        // Both providers return 0 for the unknown key, but only DefaultConfigs logs it, so two
        // lookups leave one error.
        Assert.Equal(["[DefaultConfigs] Key: Unknown is not contains in the map."], TakeErrors());
        Assert.True(new RemoteConfigValue("ON").BooleanValue);
        Assert.Throws<FormatException>(() => new RemoteConfigValue("maybe").BooleanValue);

        // A client for a service the game does not ship with fails its load instead of passing off its defaults as fetched.
        var unshipped = new GameAnalyticsRemoteClient(new Dictionary<string, object>()).LoadAsync();
        // The failure is stored in the returned task and not thrown by the call, so it is found
        // inside the task's AggregateException.
        Assert.IsType<NotImplementedException>(unshipped.Exception?.InnerException);
        Assert.Throws<ArgumentNullException>(() => new GameAnalyticsRemoteClient(null!));
    }

    [IsolatedFact]
    public void TheSampleItemReadsItsSavedTextBeforeItsDefault()
    {
        const string Default = """{"version":"1","appName":"sample","carParams":[{"carStringId":"jeep","price":40}]}""";
        var saved = new FBRSavedDataSE();
        var item = new GameObject("sample").Add(new TestRemoteConfigItem { _jsonDefault = Default });
        item.InitDefaultParams(saved);
        var record = item.GetConfig<TestConfigParamsSE>();
        Assert.Equal((RemoteConfigState.UseDefault, "sample", "jeep", 40), (item.State, record.appName, record.carParams[0].carStringId,
            record.carParams[0].price));

        // Text saved under the item's key, None here, wins over the default. A new item then loads
        // it, so nothing read by the first one can leak into the result.
        saved.AddOrUpdate(RemoteConfigType.None, """{"version":"2","appName":"kept","carParams":[]}""");
        item = new GameObject("sample").Add(new TestRemoteConfigItem { _jsonDefault = Default });
        item.InitDefaultParams(saved);
        Assert.Equal((RemoteConfigState.UseFromSave, "kept"), (item.State, item.GetConfig<TestConfigParamsSE>().appName));
    }

    [IsolatedFact]
    public void ThePacingRecordsReadTheirSettingsAndCountStrictly()
    {
        StartServices();
        Assert.Equal(new InterstitialSettings(start_level: 2, interval: 30f, max_level: 9999, daily_cap: 50), InterstitialSettings.Get());
        Assert.Equal(new InterstitialPlacements(false, true, true, true, true), InterstitialPlacements.Get());

        // Every bound is strict. Levels 2 and 50 are refused while 3 and 49 pass, exactly 180
        // seconds is too soon while 181 is enough, and the 50th showing is allowed (49 shown) but
        // not the 51st.
        var pacing = InterstitialSettings.Default;
        foreach (var (level, seconds, shown, allowed) in new[] { (2, 181f, 0, false), (50, 181f, 0, false), (3, 180f, 0, false),
                     (3, 181f, 50, false), (3, 181f, 49, true), (49, 1000f, 0, true) })
        {
            Assert.True(allowed == pacing.CanShow(level, seconds, shown), $"level {level}, {seconds} s, {shown} shown");
        }

        // A limit of -1 is switched off, so level 5000 with 5000 already shown still passes.
        Assert.True((pacing with { max_level = -1, daily_cap = -1 }).CanShow(5000, 181f, 5000));
    }

    /// <summary>
    /// Location ids count 1 to 6 and then wrap, so a seventh argument produces a second location 1.
    /// The levels go in as raw text, which lets a case pass [null] or [1e9].
    /// </summary>
    private static string Order(params string[] levels) =>
        "{\"LocationLevelsData\":["
        + string.Join(',', levels.Select((ids, index) => $"{{\"LocationId\":{index % 6 + 1},\"Levels\":{ids}}}")) + "]}";

    /// <summary>The catalogue that the player's progress sees.</summary>
    private static ConfigGameLevels Catalogue => new(Save.Progress.LevelsSettings.Locations.ConvertAll(location => location.Config));

    private static string Describe(IConfigGameLevelsProvider provider) => Describe(provider.Config);

    /// <summary>
    /// Writes each level as id:number, with a space between levels and a bar between locations, as
    /// in "5:1 6:2 10:3 | 11:4".
    /// </summary>
    private static string Describe(ConfigGameLevels catalogue) => string.Join(
        " | ",
        catalogue.Locations.Select(location => string.Join(' ', location.Levels.Select(level => $"{level.id}:{level.levelNumber}"))));

    /// <summary>Takes the place of the game's own catalogue.</summary>
    private ConfigGameLevelsProviderWithCustomLevels SmallCatalogue()
    {
        StartServices();
        // Comes after StartServices because Fetch still reaches the config manager through this
        // instance, even with the context disabled.
        GameContext.Instance.Enabled = false;
        var design = new ConfGameLevels
        {
            locations =
            [
                new ConfLocation { _locationType = LocationType.Forest, levels = [Level(5, 1), Level(6, 2), Level(10, 3)] },
                new ConfLocation { _locationType = LocationType.Winter, levels = [Level(11, 4)] },
            ],
        };
        var provider = new ConfigGameLevelsProviderWithCustomLevels(
            design, [new CustomLevel5RC(new ConfLevel { id = 5, prefabPath = "alternate" })], [new OrderSwapLevel6To10RC()]);
        // Called only to discard errors from the setup, since the caller expects exactly one from
        // its own fetch.
        TakeErrors();
        return provider;

        static ConfLevel Level(int id, int number) => new() { id = id, levelNumber = number };
    }

    private void Fetch(string file)
    {
        File.WriteAllText(RemoteFile, file);
        // Hands over the player's save, so a record taken by one fetch is compared with the next.
        // The steps after it let the refresh finish; before them, a test would read the old state.
        GameContext.Instance.FBRConfigManager.Init(Save.FBRSavedData);
        Host.Step(4);
    }
}
