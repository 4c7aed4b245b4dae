/*
 * Checks the range rules of remote records, mostly through tables of cases that pair a JSON text
 * with the refusal expected for it, or null when it should be taken. A test starts the services,
 * builds a record with DesignRows, Upgrades or a raw string, and passes it to Fetch, which writes
 * the file, refreshes and returns the refusal line. Reason cuts that line down to its cause.
 * Accepted records stay in force between fetches, so assertions after a loop show that later
 * refusals did not disturb the last accepted one.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Longshot.Tests.Config;

/// <summary>A remote record outside its range is refused whole, with one line, and the record in force stays.</summary>
public sealed class RemoteRecordRangesTests : StateTest
{
    private const string Pistol = "weapons/pistol/default";
    private const string ChainGunTable = "upgrades/chaingun_upgrades";

    /// <summary>
    /// Sends the text each record currently holds back as one remote file. A built-in value that
    /// broke its own record's rules would be refused here. Fetch returns null for a file of several
    /// records, so the outcome is read from the state of each item.
    /// </summary>
    [IsolatedFact]
    public void EveryBuiltInTextPassesTheRulesOfItsRecord()
    {
        StartServices();
        var items = GameContext.Instance.FBRConfigManager.Configs;
        Fetch(new JsonObject(items.Select(item => KeyValuePair.Create(item.ParamName, JsonNode.Parse(item.CurrentParamValue)))));
        Assert.All(items, item => Assert.Equal(RemoteConfigState.UseRemote, item.State));
        Assert.Equal(16, items.Count);
    }

    /// <summary>
    /// Each case edits a fresh copy of the pistol's design table. For a level, the design's damage
    /// is the lower bound and its reload time and prices are the upper ones: level 0 must deal at
    /// least 1.2, level 2 may take at most 1.54 s to reload, and level 1 may cost up to 150 MONEY.
    /// The table must also list levels 0 to 20 in order, without gaps or extras.
    /// </summary>
    [IsolatedFact]
    public void AnUpgradeTableIsTakenOnlyWhenItIsNoHarsherThanTheDesignAtAnyLevel()
    {
        StartServices();
        (string Case, Action<JsonArray> Change, string? Refusal)[] cases =
        [
            ("the design's own values", _ => { }, null),
            ("stronger, faster and cheaper", rows => Each(rows, row =>
            {
                row["Damage"] = (float)row["Damage"]! * 2f;
                row["ReloadingTime"] = 0;
                row["Prices"] = new JsonArray();
            }), null),
            ("a damage of 1e-30", rows => rows[0]!["Damage"] = 1e-30, "deals 1E-30, outside 1.2"),
            ("a damage below the design's at one level", rows => rows[7]!["Damage"] = 0.5, "level 7 deals 0.5"),
            ("a damage of 1e30", rows => rows[3]!["Damage"] = 1e30, "deals 1E+30"),
            ("a damage too large for its field", rows => rows[3]!["Damage"] = JsonNode.Parse("1e39"), "Damage"),
            ("a damage written as NaN", rows => rows[3]!["Damage"] = "NaN", "Damage"),
            ("no levels", rows => rows.Clear(), "0 levels instead of the design's 21"),
            ("the last level missing", rows => rows.RemoveAt(rows.Count - 1), "20 levels"),
            ("a level past the design's", rows => rows.Add(Row(21, 9f)), "22 levels"),
            ("no level 0", rows => rows[0]!["Level"] = 1, "level 1 where level 0 belongs"),
            ("levels out of order", rows => (rows[1]!["Level"], rows[2]!["Level"]) = (2, 1), "level 2 where level 1"),
            ("a level beyond a whole number", rows => rows[4]!["Level"] = JsonNode.Parse("1e10"), "Level"),
            ("a slower reload", rows => rows[2]!["ReloadingTime"] = 5, "reloads in 5 s, outside 0 to 1.54 s"),
            ("a reload below zero", rows => rows[2]!["ReloadingTime"] = -1, "reloads in -1 s"),
            ("a price above the design's", rows => Price(rows[1]!, 1, 151), "costs 151 MONEY, outside 0 to 150"),
            ("a price below zero", rows => Price(rows[1]!, 1, -5), "costs -5 MONEY"),
            ("tokens where the design asks for none", rows => Price(rows[1]!, 3, 1), "costs 1 UPGRADE_TOKEN, outside 0 to 0"),
            ("gems, which have no record", rows => Price(rows[1]!, 2, 1), "costs GEM"),
            ("no currency", rows => Price(rows[1]!, 0, 1), "costs NONE"),
            ("a currency out of range", rows => Price(rows[1]!, 7, 1), "EnumStock has no value 7"),
            ("one currency twice", rows => rows[1]!["Prices"] = JsonNode.Parse(
                """[{"StockType":1,"Amount":100},{"StockType":1,"Amount":100}]"""), "asks for MONEY more than once"),
        ];
        foreach (var (name, change, refusal) in cases)
        {
            // Read anew for every case, so that no edit carries over into the next one.
            var rows = DesignRows("upgrades/pistol_upgrades");
            change(rows);
            var outcome = Fetch(Upgrades(new JsonObject { ["ItemType"] = 3, ["UpgradeLevels"] = rows }));
            Assert.True(refusal is null ? outcome is null : outcome?.Contains(refusal) == true, $"{name}: {outcome ?? "taken"}");
        }

        // Only the first two cases are taken, so the doubled table is still in force after all the
        // refusals: 1.2 times 2 is 2.4.
        var doubled = Configs.Get<ConfItemStats>("upgrades/pistol_upgrades");
        Assert.Equal(2.4f, doubled.Levels[0].stats[0].value);
        // The record has no field for the fire rate, so that stat must have been carried over from
        // the design.
        Assert.Contains(doubled.Levels[0].stats, stat => stat.type == EnumStatType.FIRERATE);
    }

    [IsolatedFact]
    public void AnUpgradeRecordReplacesOnlyTablesThatExistOnce()
    {
        StartServices();
        // A JsonNode can have only one parent, and adding it to a second one throws. The cases
        // therefore use clones, which leaves this node free for the fetch near the end of the
        // test.
        var pistol = new JsonObject { ["ItemType"] = 3, ["UpgradeLevels"] = DesignRows("upgrades/pistol_upgrades") };
        var weakChainGun = DesignRows(ChainGunTable);
        weakChainGun[0]!["Damage"] = 1;
        (JsonNode[] Entries, string? Refusal)[] cases =
        [
            ([pistol.DeepClone(), pistol.DeepClone()], "The PISTOL upgrades are given more than once."),
            ([new JsonObject { ["ItemType"] = 1, ["UpgradeLevels"] = new JsonArray() }], "GEAR has no upgrade table to replace."),
            ([new JsonObject { ["ItemType"] = 42, ["UpgradeLevels"] = new JsonArray() }], "EnumItemType has no value 42."),
            ([new JsonObject { ["ItemType"] = 8, ["UpgradeLevels"] = weakChainGun }],
                "The CHAIN_GUN upgrade level 0 deals 1, outside 1.5 to 120."),
            ([new JsonObject { ["ItemType"] = 8, ["UpgradeLevels"] = DesignRows(ChainGunTable) }], null),
            ([], null),
        ];
        foreach (var (entries, refusal) in cases)
        {
            Assert.Equal(refusal, Reason(Fetch(Upgrades(entries))));
        }

        // The market sells no chain-gun upgrades, but the chain gun fires with level 0 of the table in force.
        var strongChainGun = DesignRows(ChainGunTable);
        // Any value between the chain gun's 1.5 and 120 other than the design's would do; 3 can be
        // told apart when it is read back through the weapon.
        strongChainGun[0]!["Damage"] = 3;
        Assert.Null(Fetch(Upgrades(new JsonObject { ["ItemType"] = 8, ["UpgradeLevels"] = strongChainGun })));
        Assert.Equal(3f, Configs.Get<ProtoWeapon>("weapons/chaingun/default").LoadUpgrades().GetStat(EnumStatType.DAMAGE));
        Assert.DoesNotContain(Configs.Get<ConfGameUpgrades>("game_upgrades").all, table => table.type == EnumItemType.CHAIN_GUN);

        // A table that leaves some weapons out keeps the design's for them.
        Fetch(Upgrades(pistol));
        var rifle = Configs.Get<ConfItemStats>("upgrades/sniper_rifle_upgrades");
        // Compares references: without an entry for the rifle, the property must hand out the
        // design's own list and not a copy.
        Assert.Same(rifle.levels, rifle.Levels);

        // A saved level beyond every table, as a hand-made save may hold, reads the top row.
        var weapon = Configs.Get<ProtoWeapon>(Pistol);
        Save.Upgrades.SetLevel(weapon.upgrades.ProtoId, 25);
        var rules = weapon.LoadUpgrades();
        // The top row is level 20, so level 25 reads its damage of 7.2 and counts as the maximum.
        Assert.Equal((7.2f, true), (rules.GetStat(EnumStatType.DAMAGE), rules.IsMax()));
    }

    /// <summary>
    /// The first three cases are taken: zeros are within range, a huge reload time only has to fit
    /// its field, and an unknown member inside an entry is ignored. The others are refused for an
    /// id that belongs to no weapon, a negative price, damage outside 0 to 100, a weapon listed
    /// twice, or a price too large for a whole number.
    /// </summary>
    [IsolatedFact]
    public void WeaponValuesMustNameAWeaponOnceAndFitIt()
    {
        StartServices();
        var pistol = Id(Pistol);
        (string Entries, string? Refusal)[] cases =
        [
            ($$"""{"ProtoId":{{pistol}},"MarketPrice":0,"Damage":0}""", null),
            ($$"""{"ProtoId":{{pistol}},"MarketPrice":77,"Damage":2,"ReloadingTime":1e30}""", null),
            ($$"""{"ProtoId":{{pistol}},"MarketPrice":77,"Damage":2,"Unknown":-1}""", null),
            ("""{"ProtoId":12345,"MarketPrice":77}""", "No weapon has the id 12345."),
            ($$"""{"ProtoId":{{Id("game_upgrades")}},"MarketPrice":77}""", $"No weapon has the id {Id("game_upgrades")}."),
            ($$"""{"ProtoId":{{pistol}},"MarketPrice":-1}""", $"Weapon {pistol} has a price below zero."),
            ($$"""{"ProtoId":{{pistol}},"Damage":-1}""", $"Weapon {pistol} deals -1, outside 0 to 100."),
            ($$"""{"ProtoId":{{pistol}},"Damage":1e30}""", $"Weapon {pistol} deals 1E+30, outside 0 to 100."),
            ($$"""{"ProtoId":{{pistol}}},{"ProtoId":{{pistol}}}""", $"Weapon {pistol} has more than one entry."),
            ($$"""{"ProtoId":{{pistol}},"MarketPrice":3000000000}""", "MarketPrice"),
        ];
        foreach (var (entries, refusal) in cases)
        {
            var outcome = Fetch($$$"""{"WeaponParams":{"WeaponParamsData":[{{{entries}}}]}}""");
            Assert.True(refusal is null ? outcome is null : outcome?.Contains(refusal) == true, $"{entries}: {outcome ?? "taken"}");
        }

        // These values come from the third case, the last one taken, so the seven refusals after
        // it changed nothing.
        Assert.Equal(77, Configs.Get<ConfMarketOffer>("market/offers/weapons/pistol_default").Price.amount);
        Assert.Equal(2f, Configs.Get<ProtoWeapon>(Pistol).Damage);
    }

    /// <summary>
    /// Walks every number of every record, in texts that its own bounds would take, and gives it values that its field can't
    /// hold: the record is refused for that field, whichever bounds it has of its own.
    /// </summary>
    [IsolatedFact]
    public void EveryNumberOfEveryRecordMustFitItsField()
    {
        StartServices();
        // A float ends near 3.4028e38, so 3.5e38 is just past it and 1e309 is beyond a double as
        // well. The quoted names check that text isn't accepted in place of a number.
        string[] pastDecimals = ["1e39", "-1e39", "3.5e38", "-3.5e38", "1e309", "-1e309", "\"NaN\"", "\"Infinity\"", "\"-Infinity\""];
        // The first two lie one step outside the range of an int. A fraction and a quoted number
        // are refused as well.
        string[] pastWholes = ["2147483648", "-2147483649", "1e10", "9223372036854775808", "1e309", "1.5", "\"7\""];
        var pistol = Id(Pistol);
        // These two records get a filled-in entry in place of their current text, so that the walk
        // finds their numeric fields. The other records are walked as they stand.
        var fitting = new Dictionary<string, JsonNode>
        {
            ["WeaponParams"] = JsonNode.Parse(
                $$"""{"WeaponParamsData":[{"ProtoId":{{pistol}},"MarketPrice":77,"Damage":2,"ReloadingTime":1}]}""")!,
            ["WeaponUpgrades"] = JsonNode.Parse(
                $$"""{"WeaponUpgradesData":[{"ItemType":3,"UpgradeLevels":{{DesignRows("upgrades/pistol_upgrades").ToJsonString()}}}]}""")!,
        };
        var fields = 0;
        foreach (var item in GameContext.Instance.FBRConfigManager.Configs)
        {
            var text = fitting.GetValueOrDefault(item.ParamName) ?? JsonNode.Parse(item.CurrentParamValue)!;
            // The item's class closes a generic base class over its record type, and the fields of
            // that type tell the walk which numbers are floats.
            var record = item.GetType().BaseType!.GetGenericArguments()[0];
            foreach (var (path, type) in NumbersIn(text, record, []))
            {
                fields++;
                // Builds the path in the form that System.Text.Json uses in its errors, for
                // example $.WeaponParamsData[0].Damage.
                var field = "$" + string.Concat(path.Select(step => step is int index ? $"[{index}]" : $".{step}"));
                foreach (var value in type == typeof(float) ? pastDecimals : pastWholes)
                {
                    // With a clone per value, only one number differs from a text that would be
                    // accepted, so the refusal must be about that number.
                    var changed = text.DeepClone();
                    // Parsing keeps the number as written, so 1e309 reaches the file even though
                    // no finite double can hold it.
                    Replace(changed, path, JsonNode.Parse(value)!);
                    var reason = Reason(Fetch(new JsonObject { [item.ParamName] = changed }));
                    Assert.True(
                        reason?.Contains($"could not be converted to {type.FullName}. Path: {field} |") == true,
                        $"{item.ParamName} {field} = {value}: {reason ?? "taken"}");
                }
            }
        }

        // Guards the walk itself: if it stopped finding some fields, the loop would pass with
        // fewer checks. A new numeric field in a record changes this count.
        Assert.Equal(25, fields);

        // Bare, they are no JSON at all: in a record given as a string, only that record is refused. At the ends of their ranges,
        // the numbers are taken.
        var bare = $$"""{"WeaponParamsData":[{"ProtoId":{{pistol}},"ReloadingTime":NaN}]}""";
        Assert.Contains("Remote config invalid", Fetch(new JsonObject { ["WeaponParams"] = bare }));
        Assert.Null(Fetch($$$"""{"WeaponParams":{"WeaponParamsData":[{"ProtoId":{{{pistol}}},"ReloadingTime":-3.4e38}]}}"""));
        Assert.Null(Fetch("""{"InterStartLevel":{"InterStartLevel":-2147483648}}"""));
        // Reading the number back shows that it was stored, and not just let through.
        Assert.Equal(-3.4e38f, WeaponParamsConfigSE.For(pistol)!.ReloadingTime);
    }

    /// <summary>
    /// For each record, every value that isn't a named one is refused first, whether by range, by
    /// type or by shape. The 2 comes last and must be taken, which also shows that the refusals
    /// left the record usable.
    /// </summary>
    [IsolatedFact]
    public void ASwitchOrVariantTakesOnlyItsNamedValues()
    {
        StartServices();
        (string Record, string Field)[] switches =
        [
            ("TutorialAim", "TutorialAim"), ("WinScreenExit", "WinScreenExit"), ("Gadsme", "GadsmeActivityType"),
            ("InterWinScreen", "InterWinScreenType"), ("UpgradeWeaponTutorial", "UpgradeWeaponTutorial"),
            ("SniperWeapon", "SniperRiffleLogic"), ("RateUs", "RateUs"), ("LoadLevelsScreen", "LoadLevelScreenType"),
            ("SkipOrRevive", "SkipOrRevive"),
        ];
        foreach (var (record, field) in switches)
        {
            foreach (var value in (string[])["0", "3", "-1", "2147483648", "\"2\"", "2.5", "true", "[2]", "{\"a\":2}"])
            {
                Assert.NotNull(Fetch($$$"""{"{{{record}}}":{"{{{field}}}":{{{value}}}}}"""));
            }

            Assert.Null(Fetch($$$"""{"{{{record}}}":{"{{{field}}}":2}}"""));
        }
    }

    [IsolatedFact]
    public void ATextThatNoRecordCanBeReadFromIsRefusedWithOneShortLine()
    {
        StartServices();
        // Deeper than the file's own reader allows, the file is not read at all.
        var deep = string.Concat(Enumerable.Repeat("[", 60)) + string.Concat(Enumerable.Repeat("]", 60));
        (string Value, string Refusal)[] cases =
        [
            ("""{"InterStartLevel":5,"InterStartLevel":6}""", "Remote config invalid"),
            ("""{"InterStartLevel":1e10}""", "Custom validate been failed"),
            ("""{"InterStartLevel":2147483648}""", "Custom validate been failed"),
            ("""{"InterStartLevel":"5"}""", "Custom validate been failed"),
            ("""{"InterStartLevel":null}""", "Custom validate been failed! A value is null."),
            ($$"""{"InterStartLevel":{{deep}}}""", "Custom validate been failed"),
            ("5", "struct not equal"),
            ($$"""{"InterStartLevel":"{{new string('x', 1 << 19)}}"}""", "Custom validate been failed"),
        ];
        foreach (var (value, refusal) in cases)
        {
            // The file is written here and not through Fetch, which looks only at the last line
            // for a record. This test has to show that there is exactly one.
            var logged = Host.Log.Count;
            File.WriteAllText(RemoteFile, $$"""{"InterStartLevel":{{value}}}""");
            Refresh();
            var lines = Host.Log.Skip(logged).Where(entry => entry.Message.StartsWith("FBRemote: InterStartLevel  ")).ToList();
            Assert.Contains(refusal, Assert.Single(lines).Message);
            // No line may repeat the text it refuses at length: the last case holds 524,288
            // characters, and even its message must stay short.
            Assert.All(Host.Log.Skip(logged), entry => Assert.True(entry.Message.Length < 3 * JsonValidator.MostQuotedChars));
            Assert.Equal(5, Remotes.Record<InterStartLevelConfigSE>(RemoteConfigType.InterStartLevel).InterStartLevel);
        }

        // A name given twice deeper down is as ambiguous as at the top.
        Assert.Contains("invalid", Fetch($$$"""{"WeaponParams":{"WeaponParamsData":[{"ProtoId":{{{Id(Pistol)}}},"ProtoId":1}]}}"""));
    }

    /// <summary>
    /// The file tries to change four settings, and each of them still reads as its built-in value.
    /// GameDifficulty, for one, stays 0 although the file says 99.
    /// </summary>
    [IsolatedFact]
    public void TheKeySettingsAreBuiltInWhateverTheFileSays()
    {
        StartServices("""{"HostageHP":0,"GameDifficulty":99,"BattlePassDuration":"never","UnlockLevelMissions":"{}"}""");
        var settings = GameContext.Instance.RemoteConfig;
        Assert.Equal(
            ("1", 0L, "7:00:00:00", """{"pistol":35,"sniper":50,"assault_riffle":60}"""),
            (settings.GetValue("HostageHP").StringValue, settings.GetValue("GameDifficulty").LongValue,
                settings.GetValue("BattlePassDuration").StringValue, settings.GetValue("UnlockLevelMissions").StringValue));
    }

    /// <summary>
    /// Reads the levels field, which holds the design, and not the Levels property, which follows
    /// the remote table in force. The rows therefore stay the same after a fetch has been taken.
    /// Each level must have a damage and a reload stat, since a missing one would throw here.
    /// </summary>
    private static JsonArray DesignRows(string table) => new([.. Configs.Get<ConfItemStats>(table).levels.Select(level =>
    {
        var row = Row(level.level, level.stats.Find(stat => stat.type == EnumStatType.DAMAGE)!.value);
        row["ReloadingTime"] = level.stats.Find(stat => stat.type == EnumStatType.RELOAD)!.value;
        row["Prices"] = new JsonArray([.. level.price.Select(price => new JsonObject
        {
            ["StockType"] = (int)price.stock.type,
            ["Amount"] = price.amount,
        })]);
        return row;
    })]);

    /// <summary>The path and field type of each number in the text, once for each field of each record, with its first value.</summary>
    private static IEnumerable<(object[] Path, Type Type)> NumbersIn(JsonNode node, Type type, object[] path)
    {
        // The key joins the number's type with the member names and leaves out the indexes.
        // UpgradeLevels[0].Damage and UpgradeLevels[1].Damage thus count as one field, and only
        // the first is returned.
        var seen = new HashSet<string>();
        return Walk(node, type, path).Where(number => seen.Add($"{number.Type}{string.Concat(number.Path.OfType<string>())}"));

        // Follows the JSON and the record type side by side. A member that is null or matches no
        // public field is skipped, a list passes on its element type, and a value counts as a
        // number unless its field is a string.
        static IEnumerable<(object[] Path, Type Type)> Walk(JsonNode node, Type type, object[] path) => node switch
        {
            JsonObject members => members.SelectMany(member => member.Value is { } value && type.GetField(member.Key) is { } field
                ? Walk(value, field.FieldType, [.. path, member.Key])
                : []),
            JsonArray items => items.SelectMany((item, index) => Walk(item!, type.GetGenericArguments()[0], [.. path, index])),
            JsonValue when type != typeof(string) => [(path, type)],
            _ => [],
        };
    }

    private static void Replace(JsonNode root, object[] path, JsonNode value)
    {
        // Walks down to the node that holds the last step. An int in the path is an array index
        // and a string is a member name.
        var parent = path[..^1].Aggregate(root, (node, step) => step is int index ? node[index]! : node[(string)step]!);
        if (path[^1] is int last)
        {
            parent[last] = value;
        }
        else
        {
            parent[(string)path[^1]] = value;
        }
    }

    private static JsonObject Row(int level, float damage) => new() { ["Level"] = level, ["Damage"] = damage };

    private static void Each(JsonArray rows, Action<JsonObject> change)
    {
        foreach (var row in rows)
        {
            change(row!.AsObject());
        }
    }

    /// <summary>
    /// Replaces the whole price list of the row with a single price, so the design's own prices
    /// don't take part in the case. The stock stays a plain int to allow values that the enum
    /// lacks.
    /// </summary>
    private static void Price(JsonNode row, int stock, int amount) =>
        row["Prices"] = new JsonArray(new JsonObject { ["StockType"] = stock, ["Amount"] = amount });

    private static JsonObject Upgrades(params JsonNode[] entries) =>
        new() { ["WeaponUpgrades"] = new JsonObject { ["WeaponUpgradesData"] = new JsonArray(entries) } };

    /// <summary>
    /// Keeps what stands between "failed! " and " Ignore", such as "EnumItemType has no value 42."
    /// Null, for a record that was taken, passes through. A line without the first marker, such as
    /// "Remote config invalid", would throw, so tests that expect one search the whole line.
    /// </summary>
    private static string? Reason(string? refusal) =>
        refusal?.Split("failed! ")[1].Split(" Ignore")[0];

    /// <summary>Fetches a file of records, each new to the run.</summary>
    /// <returns>The refusal line of the one record in the file, or null when it was taken.</returns>
    private string? Fetch(JsonObject file) => Fetch(file.ToJsonString());

    /// <inheritdoc cref="Fetch(JsonObject)"/>
    private string? Fetch(string file)
    {
        // Remembers where the log ends, so that only lines from this fetch are searched.
        var logged = Host.Log.Count;
        File.WriteAllText(RemoteFile, file);
        Refresh();
        // The file is parsed again for the names of its records. It must be valid JSON with an
        // object at its root, and each record must have left a line in the log, or this throws.
        using var records = JsonDocument.Parse(file);
        var lines = records.RootElement.EnumerateObject()
            .Select(member => Host.Log.Skip(logged).Last(entry => entry.Message.StartsWith($"FBRemote: {member.Name} ")).Message).ToList();
        // A text equal to the saved one is skipped without being checked, so a case that repeated
        // it would prove nothing.
        Assert.DoesNotContain(lines, line => line.Contains("already present"));
        // Only a file with a single record can return a refusal. With several records the result
        // is null whatever happened to them.
        return lines.Count == 1 && !lines[0].Contains("!!! DoneRemoteRefresh") ? lines[0] : null;
    }

    private void Refresh()
    {
        GameContext.Instance.FBRConfigManager.Init(Save.FBRSavedData);
        Host.Step(4);
    }
}
