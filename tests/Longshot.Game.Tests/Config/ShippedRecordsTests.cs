/*
 * Checks the game's shipped configuration records against each other and against the rules that
 * use them. One test loads each listed record and compares the lists that must agree, one plays
 * through the economy to see that upgrades stay affordable, and one pins how lookups share records
 * and report misses. Load failures are logged and not thrown, so the tests read the error log to
 * find them.
 */
using Longshot.Content;

namespace Longshot.Tests.Config;

public sealed class ShippedRecordsTests : StateTest
{
    [IsolatedFact]
    public void EveryRecordLoadsAndTheListsAgree()
    {
        StartServices();
        var records = ConfigsProtoIdByAliasData.GetAllEntries().Select(row => Configs.Get<ConfigIdentifierBase>(row.Key)).ToList();
        Assert.Empty(TakeErrors());
        // Compares in order, so a record stored under the wrong key fails even when its alias
        // exists elsewhere in the list.
        Assert.Equal(ConfigsProtoIdByAliasData.GetAllAliases(), records.Select(record => record.Alias));

        var equipment = records.OfType<ProtoEquipment>().ToList();
        Assert.Distinct(equipment.Select(item => Terms.Find(item.AssetName)));
        Assert.All(records.OfType<ProtoWeapon>(), weapon => Assert.Equal(weapon.type, weapon.upgrades.type));
        Assert.Distinct(records.OfType<ConfQuest>().SelectMany(quest => quest.tasks).Select(spec => spec.ID));
        // Sorted lists must match item for item, so an event without a task and two tasks for the
        // same event both fail.
        Assert.Equal(TaskEvents.All.Order(), records.OfType<ConfQuestTask>().Select(task => task.eventName).Order());

        var offers = Configs.Get<ConfMarket>("market/main").sections.SelectMany(section => section.items).ToList();
        Assert.Equal(records.OfType<ConfMarketOffer>().Select(offer => offer.Alias).Order(), offers.Select(offer => offer.Alias).Order());

        // An offer that is not for sale must be winnable where it says.
        var passRewards = Configs.Get<ConfGameBattlePasses>("game_battle_passes").all[0].variants[0].tiers
            .Select(tier => tier.passReward.rewardPath);
        var levelRewards = Configs.Get<ConfLevelItemRewards>("game_level_rewards").items.Select(reward => reward.item.Alias);
        // Whatever remains after Except is an item offered as a pass reward that no tier of the
        // first pass variant gives.
        Assert.Empty(Offered(EnumMarketItemType.BATTLE_PASS).Except(passRewards));
        Assert.Empty(Offered(EnumMarketItemType.CAMPAIGN).Except(levelRewards));

        IEnumerable<string> Offered(EnumMarketItemType type) =>
            offers.Where(offer => offer.type == type).Select(offer => offer.offer.protoId.Alias);
    }

    [IsolatedFact]
    public void WinningsAloneKeepEveryWeaponStrongEnough()
    {
        const int PlainLevelValue = 50;
        StartServices();
        var baseHealth = Configs.Get<ConfProtoUnit>("units/enemy").MaxHp;
        var shotsToKill = new Dictionary<string, int> { ["sniper_rifle"] = 1, ["pistol"] = 2, ["ar"] = 3, ["rl"] = 1 };
        for (var completed = 0; completed < 60; completed++)
        {
            // The enemy's health grows with the levels completed, and each weapon must kill within
            // its number of shots. At 120 health, say, the pistol with 2 shots needs 60 damage.
            var health = baseHealth * GameContext.Instance.DifficultyProgression.GetMapLevelStats(completed).hpMult;
            foreach (var (table, shots) in shotsToKill)
            {
                var (id, rules) = (Id($"upgrades/{table}_upgrades"), new UpgradeRules());
                // Loads the rules again after each purchase, because the new level is written to
                // the save and not to this object.
                for (rules.Load(id); rules.GetStat(EnumStatType.DAMAGE) * shots < health; rules.Load(id))
                {
                    // Asserted before paying. The weapons share one purse, so money spent on one
                    // is missing for those after it.
                    Assert.True(rules.CanBuyUpgrade(), $"{table} level {rules.currentLevel + 1} is out of reach after {completed} levels.");
                    Save.Inventory.RemoveStockItemAmount(EnumStock.MONEY, (uint)rules.GetLevel(rules.currentLevel + 1)!.price[0].amount);
                    Save.Upgrades.SetLevel(id, (uint)rules.currentLevel + 1);
                }
            }

            // Paid after the check, so each round must be met with the starting money and the
            // winnings of earlier levels.
            var winnings = Save.Progress.CalculateLevelReward(new ConfLevel { value = PlainLevelValue }, completed);
            Save.Inventory.AddStockItemAmount(EnumStock.MONEY, winnings);
        }
    }

    [IsolatedFact]
    public void ARecordIsSharedAndAMissIsOnlyLogged()
    {
        GameContent.Register();
        // Asking by a base type and with @ marks in the path must still give the very same object.
        Assert.Same(Configs.Get<ProtoWeapon>("weapons/pistol/default"), Configs.Get<ProtoEquipment>("@weapons/@pistol/default"));
        Assert.Equal(84305251u, Id("@game_levels"));

        Assert.False(Configs.TryGet<ConfStock>("weapons/pistol/default", out _));
        Assert.Null(Configs.Get<ConfStock>(EnumStock.GEM.GetID()));
        // The first line comes from TryGet with the wrong type, the other two from the single Get
        // of an id that has no alias.
        Assert.Equal(
            [
                "Failed to load config of type ConfStock at path: ScriptableObjects/Configs/weapons/pistol/default",
                "No alias found for protoId '49554996'.",
                "Failed to load config of type ConfStock at path: ScriptableObjects/Configs/",
            ],
            TakeErrors());
    }
}
