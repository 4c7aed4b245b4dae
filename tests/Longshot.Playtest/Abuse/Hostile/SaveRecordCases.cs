/*
 * Each case writes an edited save and then judges the program on it twice. Edited decodes the save
 * of a new home, lets the case's lambda change it in memory and writes it back under the same
 * secret. The program is started on that home until its log tells of the map, then ended and
 * checked for logged errors and lost progress. Only after that does a journey worker play on in
 * the same data folder, and the levels it reaches decide the result.
 */
namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Saves that decode but hold what no record of this game has: an older or edited game's ids, places and levels. The program
/// must reach the map without an error and keep the levels won, and a journey must go on winning from there.
/// </summary>
internal sealed class SaveRecordCases : IHostileCases
{
    /// <summary>
    /// Stands wherever an id must match no record, so a design that gains a record with this number
    /// would weaken the cases.
    /// </summary>
    private const uint Unknown = 99_999;
    /// <summary>
    /// Serves as level, place, count and index alike; it fits an int, so the casts below keep its
    /// value.
    /// </summary>
    private const uint Huge = 1_000_000;

    /// <summary>Records of the design that are of another kind than the field that names them.</summary>
    private const uint Weapon = 5_638_443;
    private const uint Quest = 8_312_668;
    private const int LevelsToPlay = 1;

    private static readonly TimeSpan MenuTimeout = TimeSpan.FromSeconds(40);

    public string Family => "saves";

    /// <summary>
    /// The edits use `with`, so fields that a case does not name keep the seed's values and the
    /// save stays plausible around the damage.
    /// </summary>
    public IEnumerable<HostileCase> Cases =>
    [
        Edited("a level the catalogue lacks in the sequence", save => save.progress = save.progress with
        {
            sequence = [Unknown, .. save.progress.sequence.Skip(1)],
        }),
        Edited("a place past the sequence and the locations", save => save.progress = save.progress with
        {
            position = Huge, location = Huge, boss_index = (int)Huge, random_location = (int)Huge,
        }),
        Edited("an empty sequence", save => save.progress = save.progress with { sequence = [] }),
        Edited("items that no record has", save => save.inventory = save.inventory with
        {
            items = [.. save.inventory.items, new DataItem { protoId = Unknown, amount = 3 }],
            equipped = [.. save.inventory.equipped.Select(slot => slot with { items = [Unknown, .. slot.items] })],
            wasEquippped = [Unknown],
        }),
        Edited("an equipped slot of no item type, a weapon worn as a skin", save => save.inventory = save.inventory with
        {
            equipped =
            [
                .. save.inventory.equipped.Where(slot => slot.type != EnumItemType.SKIN),
                new DataEquipItem { type = (EnumItemType)77, items = [Unknown] },
                new DataEquipItem { type = EnumItemType.SKIN, items = [Weapon] },
            ],
        }),
        Edited("upgrades beyond the table and of no weapon", save => save.upgrades = new DataUpgrades
        {
            upgrades =
            [
                .. (save.upgrades.upgrades ?? []).Select(upgrade => upgrade with { level = Huge }),
                .. save.inventory.items.Select(item => new DataUpgrade { id = item.protoId, level = Huge }),
                new DataUpgrade { id = Unknown, level = 3 },
            ],
        }),
        Edited("quests and tasks that no record has", save =>
        {
            // The first quest fails by its id. The other two name ids that the design has, so a
            // lookup can succeed and the wrong kind of record comes back.
            save.quests =
            [
                .. save.quests,
                new DataQuest { strid = "no-such-quest", quality = Huge, current = Huge, id = Unknown },
                new DataQuest { id = Weapon },
                new DataQuest { id = Quest },
            ];
            save.completed_tasks = [.. save.completed_tasks, new DataCompletedTask { id = Unknown, complete_times = Huge }];
            save.questsData = save.questsData with
            {
                dailyMissions =
                [
                    .. save.questsData.dailyMissions ?? [],
                    new DataQuest
                    {
                        strid = "no-such-mission", id = Unknown, quest_tasks = [new DataQuestTask { id = Unknown, current = Huge }],
                    },
                ],
            };
        }),
        Edited("a season and buffs that no record has", save =>
        {
            // The 500 tiers are all marked as collected, on a season whose id finds no record to
            // compare them with.
            save.battle_pass_progress = save.battle_pass_progress with
            {
                id = Unknown,
                current_exp = Huge,
                collected = [.. Enumerable.Repeat(new DataBattlePassTier { is_free_collected = true, is_pass_collected = true }, 500)],
            };
            // The seed's own buffs stay in front of the bad one, while riffle_buffs is replaced
            // whole; the types 99 and -5 try both ends of the range.
            save.buffs = save.buffs with
            {
                buffs = [.. save.buffs.buffs ?? [], new DataBuff { type = 99, level = Huge }],
                riffle_buffs = [new DataBuff { type = -5, level = Huge }],
            };
        }),
        Edited("times that are no times", save =>
        {
            // Three kinds of bad time: text that can't be parsed, an empty string, and a valid
            // time so late that adding one second passes DateTime.MaxValue.
            save.timeRewards = save.timeRewards with
            {
                offline = save.timeRewards.offline with { lastEntryTime = "yesterday" },
                daily = save.timeRewards.daily with { nextRewardTime = "9999-12-31T23:59:59Z", lastEntryTime = "", dayIndex = Huge },
            };
            save.tutorial = save.tutorial with { completed = ["no-such-step", ""] };
        }),
    ];

    private static HostileCase Edited(string name, Action<DataGame> edit) => new(name, bench =>
    {
        var home = bench.NewHome();
        var data = HostileBench.DataOf(home);
        var file = SaveProbe.FileIn(data);
        // Reading and writing share this secret; with another one the program could not decode the
        // edited save, and the case would test a broken file instead.
        var secret = DesktopProgram.DeviceId.Reverse();
        if (!Persister.LoadFromFile(out var save, file, secret).IsOk())
        {
            return HostileResult.Fail("the seed save can't be read");
        }

        // The edit assigns to the object inside save, which is why it returns nothing and save is
        // what gets written next.
        edit(save.local);
        if (Persister.SaveToFile(save, file, secret) is var written && !written.IsOk())
        {
            return HostileResult.Fail($"the edited save can't be written: {written}");
        }

        using (var program = bench.Start(home))
        {
            // An exit also ends the wait, so a crash at the start does not cost the whole timeout.
            // It makes shown true as well, hence the look at the exit code below.
            var shown = Poll.Until(() => program.Log.Contains("[MapSection] The map shows ", StringComparison.Ordinal)
                || program.HasExited, MenuTimeout);
            // Taken before the signal, so lines logged while the program ends are not counted.
            var errors = program.Log.Split('\n').Where(line => line.Contains(" Error: ", StringComparison.Ordinal)).ToList();
            if (!program.HasExited)
            {
                program.Signal(DesktopProgram.Terminate);
            }

            program.WaitForExit(HostileBench.ExitTime);
            // The order picks the message: an exit with code 1 and no logged error reads as a map
            // that never showed, but with two errors logged those are quoted. Progress is compared
            // last, once the program has been asked to end and waited for.
            var failure = !shown || program.HasExited && program.ExitCode != 0 && errors.Count == 0
                ? $"the map never showed: {program.Errors.Trim()}"
                : errors.Count > 0 ? $"the game logged errors: {string.Join(" / ", errors.Take(3))}"
                : bench.KeptProgress(home);
            if (failure is not null)
            {
                return HostileResult.Fail(failure);
            }
        }

        // The journey's own record of what the player held would take the edit for a loss.
        File.Delete(Path.Combine(data, "journey.json"));
        // With 12 levels completed in the seed, the journey must reach 13.
        var until = bench.Seed.Completed + LevelsToPlay;
        var played = Workers.RunAsync(["journey", "--until", $"{until}", "--data", data]).Result;
        // Null when the save can't be probed; the comparison below is then false and the case
        // fails.
        var after = SaveProbe.Read(data).Probe?.Completed;
        return played.Succeeded && after >= until
            ? HostileResult.Pass($"the map showed, and a journey won on to {after} levels")
            : HostileResult.Fail($"the journey from the edited save: {after} levels, {played.Output.Trim()}");
    });
}
