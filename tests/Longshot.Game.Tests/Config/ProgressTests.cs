/*
 * Checks how a player's place in the level catalogue is advanced, saved, restored and repaired,
 * and then a few rules for rewards, equipment and coins. Tests of the place build `PlayerProgress`
 * over small catalogues defined below, so that level numbers can be worked out by hand. The others
 * use the real catalogue through `Save` and `GameContext`. `StartServices` comes first in each
 * test, before configs or saved state are touched.
 */
namespace Longshot.Tests.Config;

public sealed class ProgressTests : StateTest
{
    [IsolatedFact]
    public void TheCampaignRunsInOrderAndThenThroughRandomLocationsForEver()
    {
        StartServices();
        var progress = Loaded(new DataGame());
        var played = new List<uint>();
        for (var i = 0; i < 200; i++)
        {
            // The level is read before it is completed, so entry i is the level played after i
            // completions.
            played.Add((uint)progress.GetCurrentLevelConf()!.levelNumber);
            progress.IncreaseLevel();
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], played[..6]);
        // Each location has two levels, so even indexes hold the first level of each visit.
        // Differing neighbours mean that no location comes twice in a row, also where the campaign
        // gives way to random ones.
        var firstLevels = played.Where((_, index) => index % 2 == 0).ToList();
        Assert.All(firstLevels.Zip(firstLevels.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        var saved = new DataGame();
        progress.Save(saved);
        var restored = Loaded(saved);
        // 200 is far past the six campaign levels, so this also shows that the chosen random
        // location and its boss survive saving.
        Assert.Equal((200, progress.LevelId, progress.BossConf), (restored.CompletedLevels, restored.LevelId, restored.BossConf));
    }

    /// <summary>The catalogue has three locations of two levels: numbers 1 2 | 3 4 | 5 6.</summary>
    [IsolatedTheory]
    [InlineData(4, 1, 2, new uint[] { 3, 4, 5 }, -1, 2u, 5u)]
    [InlineData(5, 0, 5, new uint[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, -1, 2u, 6u)]
    [InlineData(1, 2, 0, new uint[] { 5, 6 }, -1, 0u, 2u)]
    [InlineData(2, 0, 0, new uint[0], -1, 1u, 3u)]
    [InlineData(3, 9, 0, new uint[] { 1, 2 }, 7, 1u, 4u)]
    [InlineData(8, 5, 1, new uint[] { 3, 4 }, 1, 5u, 4u)]
    [InlineData(8, 5, 1, new uint[] { 3, 4, 9 }, 1, 5u, 4u)]
    [InlineData(8, 5, 4, new uint[] { 3, 4 }, 1, 5u, 3u)]
    public void APlaceThatDoesNotFitTheCatalogueMovesToTheLevelAfterTheCompletedOnes(
        int completed, int location, int position, uint[] sequence, int randomLocation, uint expectedLocation, uint expectedLevel)
    {
        // Below location 3 the completed count decides: 4 completed gives level 5 in location 2,
        // whatever place was saved. From 3 on the location is random, and `random_location` names
        // the real one. There a fitting position is kept, so position 1 of levels 3 and 4 gives 4,
        // while position 4 is past the end and gives the first level, 3.
        StartServices();
        var saved = new DataGame();
        saved.progress = saved.progress with
        {
            completed = (uint)completed,
            location = (uint)location,
            position = (uint)position,
            sequence = [.. sequence],
            random_location = randomLocation,
            boss_index = 4,
        };
        // No item has this id, so the half-filled reward must be dropped on loading.
        saved.progress.levelReward = new DataLevelReward { itemId = 999, progress = 0.5f };
        var progress = Loaded(saved);

        Assert.Equal((completed, expectedLocation, expectedLevel), (progress.CompletedLevels, progress.Location, progress.LevelId));
        // The saved sequence is replaced by the catalogue's list. The 1 is the `random_location`
        // of the rows that end in a random location.
        Assert.Equal(progress.LevelsSettings.GetLocationLevelsList(progress.Location < 3 ? progress.Location : 1), progress.Sequence);
        var bosses = Configs.Get<ConfBosses>("game_bosses").bosses;
        // Campaign locations take the boss at their own index; random ones keep the saved
        // `boss_index` of 4.
        Assert.Same(bosses[expectedLocation < 3 ? (int)expectedLocation : 4], progress.BossConf);
        Assert.Equal((0u, 0f), (progress.LevelReward.ItemId, progress.LevelReward.Progress));
    }

    [IsolatedFact]
    public void ANewCatalogueMovesThePlayerByHisCompletedLevelsAndTheOneHeSavedUnderGivesHisPlaceBack()
    {
        StartServices();
        // Levels 1 to 12 in three locations; two are completed below, so the player stands on
        // level 3.
        var catalogue = new Catalogue(4, 4, 4);
        var progress = new PlayerProgress(catalogue);
        progress.Load(new DataGame());
        progress.IncreaseLevel();
        progress.IncreaseLevel();

        catalogue.Publish(1, 1, 1);
        // With one level per location, two completed levels lead to the third location.
        Assert.Equal((2u, 3u, 0u), (progress.Location, progress.LevelId, progress.Position));
        catalogue.Publish(4, 4, 4);
        // The longer catalogue returns, and so does the place held in it: first location, position
        // 2.
        Assert.Equal((0u, 3u, 2u), (progress.Location, progress.LevelId, progress.Position));

        // Past the end of the short catalogue, saved, and loaded while the long one is still in force.
        catalogue.Publish(1, 1, 1);
        Enumerable.Range(0, 5).ToList().ForEach(_ => progress.IncreaseLevel());
        var saved = new DataGame();
        progress.Save(saved);
        // Taken before the next publish, since `progress` listens to the same catalogue and would
        // move with it.
        var before = (progress.Location, progress.LevelId, progress.BossConf);
        catalogue.Publish(4, 4, 4);
        var restored = new PlayerProgress(catalogue);
        restored.Load(saved);
        // Seven levels are completed, so the long catalogue gives level 8, the last of its second
        // location.
        Assert.Equal((1u, 8u), (restored.Location, restored.LevelId));
        catalogue.Publish(1, 1, 1);
        // The place saved under the short catalogue, random location and boss included, must
        // outlast having been loaded under another one.
        Assert.Equal(before, (restored.Location, restored.LevelId, restored.BossConf));
    }

    [IsolatedFact]
    public void TheBossCardPromisesWhatTheBossLevelPays()
    {
        StartServices();
        // Level 2 is an ordinary place in the first location and 9 puts the player on its boss
        // level, so the promise is compared with the actual payment.
        Save.Progress.SetLevel(2);
        var promised = Save.Progress.GetRewardForCurrentLocationBoss();
        Save.Progress.SetLevel(9);
        Assert.Equal(promised, Save.Progress.CalculateLevelReward(Save.Progress.GetCurrentLevelConf()!));
        // Without this, two rewards of zero would also count as equal.
        Assert.True(promised > 0);
    }

    [IsolatedFact]
    public void EachLocationEndsWithItsBoss()
    {
        StartServices();
        var settings = Save.Progress.LevelsSettings;
        // Six locations of ten levels, with the boss as the tenth of each.
        Assert.Equal([10u, 20u, 30u, 40u, 50u, 60u], settings.GetIDsBy(level => level.Type == EnumLevelType.BOSS));
        Assert.Equal("conditional", Assert.Throws<ArgumentNullException>(() => settings.GetIDsBy(null!)).ParamName);
    }

    [IsolatedFact]
    public void SlotsReplaceExceptForGear()
    {
        StartServices();
        var inventory = Save.Inventory;
        // An item must be owned before it can be equipped, which is why the loop adds one first.
        Assert.Throws<InvalidOperationException>(() => inventory.Equip(Id("gears/silencer")));
        foreach (var (type, alias, equipped) in new[] { (EnumItemType.SKIN, "skins/hitman", 1), (EnumItemType.GEAR, "gears/silencer", 2) })
        {
            var first = inventory.GetFirstEquipOrDefault(type);
            inventory.AddItemAmount(Id(alias), 1);
            inventory.Equip(Id(alias));
            // A new skin replaces the old one and the count stays 1. Gear is added to what is
            // worn, making 2, with the newest last.
            Assert.Equal((equipped, Id(alias)), (inventory.GetEquip(type).Count, inventory.GetEquip(type)[^1]));
            // Being replaced does not erase the record that an item was once equipped.
            Assert.True(inventory.IsItemWasEquipped(first));
        }

        var chainGun = inventory.GetFirstEquipOrDefault(EnumItemType.CHAIN_GUN);
        inventory.Unequip(chainGun);
        // Unequipping the chain gun leaves it in place, so this slot does not become empty.
        Assert.True(inventory.HasEquip(EnumItemType.CHAIN_GUN));
        Assert.Equal(chainGun, inventory.GetFirstEquipOrDefault(EnumItemType.CHAIN_GUN));
    }

    [IsolatedFact]
    public void SessionCoinsRoundToEvenAndAreCollectedOnce()
    {
        StartServices();
        var session = GameContext.Instance.Session;
        session.SetBonusMultiplier(0.5f);
        session.AddEarnedCoins(120);
        // Half of 5 is 2.5 and half of 7 is 3.5. Rounding to even gives 2 and 4, where rounding
        // halves up would give 3 and 4.
        Assert.Equal((2, 4), (session.AddBonusCoins(5), session.AddBonusCoins(7)));

        session.SaveEarnedCoins(out var first);
        session.SaveEarnedCoins(out var second);
        // 120 + 2 + 4 = 126. The second call finds nothing left, and the stock holds the sum once.
        Assert.Equal((126, 0, 126u), (first, second, Save.Inventory.GetStockItemAmount(EnumStock.MONEY)));
    }

    private static PlayerProgress Loaded(DataGame data)
    {
        var progress = new PlayerProgress(new ThreeShortLocations());
        progress.Load(data);
        return progress;
    }

    private sealed class ThreeShortLocations : IConfigGameLevelsProvider
    {
        /// <summary>
        /// This catalogue does not change, so handlers are accepted and dropped.
        /// </summary>
        public event Action<ConfigGameLevels>? OnConfigChanged
        {
            add { }
            remove { }
        }

        public ConfigGameLevels Config { get; } = new([Location(1), Location(3), Location(5)]);

        public void Dispose()
        {
        }

        private static ConfigLocation Location(int first) =>
            new(new ConfLocation(), [new ConfLevel { levelNumber = first }, new ConfLevel { levelNumber = first + 1 }]);
    }

    /// <summary>Locations of the given lengths, numbered through, as a remote order would make them.</summary>
    private sealed class Catalogue : IConfigGameLevelsProvider
    {
        public Catalogue(params int[] lengths) => Config = Make(lengths);

        public event Action<ConfigGameLevels>? OnConfigChanged;

        public ConfigGameLevels Config { get; private set; }

        /// <summary>
        /// `Config` is assigned while the argument is evaluated, so handlers already find the new
        /// catalogue there.
        /// </summary>
        public void Publish(params int[] lengths) => OnConfigChanged?.Invoke(Config = Make(lengths));

        public void Dispose()
        {
        }

        private static ConfigGameLevels Make(int[] lengths)
        {
            // The counter runs on across locations: lengths 4, 4, 4 number the levels 1 to 12.
            // Each inner list is built at once, which keeps the numbers in order.
            var number = 0;
            return new([.. lengths.Select(length => new ConfigLocation(
                new ConfLocation(), [.. Enumerable.Range(0, length).Select(_ => new ConfLevel { levelNumber = ++number })]))]);
        }
    }
}
