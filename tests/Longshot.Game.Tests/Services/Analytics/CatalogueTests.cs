/*
 * Builds event records by hand and compares the fields they produce with the exact text expected.
 * The services start first because upgrade prices and item ids come from the loaded configuration.
 * Each row pairs an event with its fields joined as key=value in order, so a renamed, moved or
 * differently formatted field fails. Expected prices and ids are looked up in the same records, so
 * rebalancing the game does not break the test.
 */
namespace Longshot.Tests.Services;

/// <summary>The values that the event records work out for themselves, as they are written.</summary>
public sealed class CatalogueTests : StateTest
{
    [IsolatedFact]
    public void DerivedValuesAreWrittenInTheirAgreedForms()
    {
        StartServices();
        var upgrades = Configs.Get<ConfItemStats>("upgrades/sniper_rifle_upgrades");
        // Picks a level whose price is exactly one entry, in money, so that its token price has to
        // be written as 0.
        var moneyOnly = upgrades.Levels.First(level => level.price is [{ stock.type: EnumStock.MONEY }]);
        // Any level with a token entry will do here, whatever else it costs. First throws if the
        // configuration has no such level.
        var withTokens = upgrades.Levels.First(level => level.price.Exists(price => price.stock.type == EnumStock.UPGRADE_TOKEN));
        // A currency missing from the price counts as 0, which matches how the event writes it.
        int AmountIn(ConfUpgradeLevel level, EnumStock stock) => level.price.Find(price => price.stock.type == stock)?.amount ?? 0;

        (IAnalyticsEvent Event, string Fields)[] rows =
        [
            (new LevelCompleteAnalyticsEvent(new(1, 2, 3, 0, 0, hit: 0, shotsFired: 0, durationSec: 7f, 0, 30)),
                "level_index_map=1;level_index_id=2;weapon_id=3;duration_sec=7.00;enemies_killed=0;headshots=0;hit=0;shots_fired=0;"
                + "accuracy=0.00;coins_earned=0;player_health=30"),
            (new CurrencySpentAnalyticsEvent(new(EnumStock.MONEY, 90, (int)Id("gears/optics"))),
                $"currency_type=money;amount=90;source=none;item_id={Id("gears/optics")}"),
            (new CurrencySpentAnalyticsEvent(new(EnumStock.GEM, 5, (int)Id("effects/bubble_hit"))),
                $"currency_type=gem;amount=5;source=skin;item_id={Id("effects/bubble_hit")}"),
            (new WeaponUpgradedAnalyticsEvent(new(upgrades, moneyOnly)),
                $"weapon_type=sniper_rifle;level_from={moneyOnly.level - 1};level_to={moneyOnly.level};"
                + $"price_money={AmountIn(moneyOnly, EnumStock.MONEY)};price_tokens=0"),
            (new WeaponUpgradedAnalyticsEvent(new(upgrades, withTokens)),
                $"weapon_type=sniper_rifle;level_from={withTokens.level - 1};level_to={withTokens.level};"
                + $"price_money={AmountIn(withTokens, EnumStock.MONEY)};price_tokens={AmountIn(withTokens, EnumStock.UPGRADE_TOKEN)}"),
            (new BattlePassTaskCompletedAnalyticsEvent(new(QuestType.WEEKLY, "Task_LevelComplete", 30)),
                "task_type=weekly;task_id=task_levelcomplete;reward=30"),
            (new BattlePassTaskCollectedAnalyticsEvent(new(QuestType.SEASON, "Task_DroneDestroy", 60)),
                "task_type=season;task_id=task_dronedestroy;reward=60"),
            (new BattlePassTierRewardClaimedAnalyticsEvent(new(4, EnumStock.MONEY, BattlePassClaimRewardType.free)),
                "tier_level=4;reward_type=MONEY;claim_type=free"),
            (new BattlePassTierRewardClaimedAnalyticsEvent(new(5, BattlePassRewardType.booster, BattlePassClaimRewardType.rewarded_ad)),
                "tier_level=5;reward_type=booster;claim_type=rewarded_ad"),
        ];

        // The rows cover the derived cases. No shots gives an accuracy of 0.00 without a division
        // by zero. An upgrade to level 4 is reported as from 3 to 4. A purchase has the source
        // skin for the effect and none for the gear. Task names and types are lowered, but the
        // reward type keeps its own case, as in MONEY and booster.
        Assert.All(rows, row => Assert.Equal(
            row.Fields, string.Join(";", row.Event.AnalyticsData.Select(field => $"{field.Key}={field.Value}"))));
    }
}
