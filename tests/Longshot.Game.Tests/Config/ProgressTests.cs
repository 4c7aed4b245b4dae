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
            played.Add((uint)progress.GetCurrentLevelConf()!.levelNumber);
            progress.IncreaseLevel();
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], played[..6]);
        var firstLevels = played.Where((_, index) => index % 2 == 0).ToList();
        Assert.All(firstLevels.Zip(firstLevels.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        var saved = new DataGame();
        progress.Save(saved);
        var restored = Loaded(saved);
        Assert.Equal((200, progress.LevelId, progress.BossConf), (restored.CompletedLevels, restored.LevelId, restored.BossConf));
    }

    [IsolatedFact]
    public void ALocationWhoseLevelsChangedRestartsAndStaleChoicesAreDropped()
    {
        StartServices();
        var saved = new DataGame();
        saved.progress = saved.progress with { completed = 4, location = 1, position = 2, sequence = [3, 4, 5], boss_index = 4 };
        saved.progress.levelReward = new DataLevelReward { itemId = 999, progress = 0.5f };
        var progress = Loaded(saved);

        Assert.Equal((4, 3u), (progress.CompletedLevels, progress.LevelId));
        Assert.Same(Configs.Get<ConfBosses>("game_bosses").bosses[1], progress.BossConf);
        Assert.Equal((0u, 0f), (progress.LevelReward.ItemId, progress.LevelReward.Progress));
    }

    [IsolatedFact]
    public void TheBossCardPromisesWhatTheBossLevelPays()
    {
        StartServices();
        Save.Progress.SetLevel(2);
        var promised = Save.Progress.GetRewardForCurrentLocationBoss();
        Save.Progress.SetLevel(9);
        Assert.Equal(promised, Save.Progress.CalculateLevelReward(Save.Progress.GetCurrentLevelConf()!));
        Assert.True(promised > 0);
    }

    [IsolatedFact]
    public void EachLocationEndsWithItsBoss()
    {
        StartServices();
        var settings = Save.Progress.LevelsSettings;
        Assert.Equal([10u, 20u, 30u, 40u, 50u, 60u], settings.GetIDsBy(level => level.Type == EnumLevelType.BOSS));
        Assert.Equal("conditional", Assert.Throws<ArgumentNullException>(() => settings.GetIDsBy(null!)).ParamName);
    }

    [IsolatedFact]
    public void SlotsReplaceExceptForGear()
    {
        StartServices();
        var inventory = Save.Inventory;
        Assert.Throws<InvalidOperationException>(() => inventory.Equip(Id("gears/silencer")));
        foreach (var (type, alias, equipped) in new[] { (EnumItemType.SKIN, "skins/hitman", 1), (EnumItemType.GEAR, "gears/silencer", 2) })
        {
            var first = inventory.GetFirstEquipOrDefault(type);
            inventory.AddItemAmount(Id(alias), 1);
            inventory.Equip(Id(alias));
            Assert.Equal((equipped, Id(alias)), (inventory.GetEquip(type).Count, inventory.GetEquip(type)[^1]));
            Assert.True(inventory.IsItemWasEquipped(first));
        }

        var chainGun = inventory.GetFirstEquipOrDefault(EnumItemType.CHAIN_GUN);
        inventory.Unequip(chainGun);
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
        Assert.Equal((2, 4), (session.AddBonusCoins(5), session.AddBonusCoins(7)));

        session.SaveEarnedCoins(out var first);
        session.SaveEarnedCoins(out var second);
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
}
