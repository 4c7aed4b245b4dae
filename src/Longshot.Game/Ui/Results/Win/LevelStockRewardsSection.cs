namespace Veltrane.Quarn;

/// <summary>Counts up a won level's coins, and offers to multiply them.</summary>
public sealed class LevelStockRewardsSection : OfferSection
{
    private const int AdvertisementPower = 3;
    private const float DefaultCountSeconds = 1f;

    [Wired] internal Text _moneyText = null!;
    [Wired] internal Text _bonusText = null!;
    [Wired] internal Text _sumRewardText = null!;
    [Wired] internal Text _rewardButtonClaimText = null!;

    private int _currentMoney;
    private int _currentBonus;

    protected override float RiseSeconds => 0.3f;

    public void Init() => _rewardButtonClaimText.Value = $"{LocalizationHelper.GetTranslationOrTerm("Claim")} x{AdvertisementPower}";

    public void PrepareForAnimation(int levelMoney, int bonusMoney, float duration)
    {
        PrepareOffer(AdPlacementType.win_panel_accuracy_bonus, RewardType.level_add_bonus);
        SetMoney(levelMoney, bonusMoney, duration);
    }

    public void Animate(int money, int bonus, float time) => SetMoney(money, bonus, time);

    /// <param name="time">Seconds; negative for the default.</param>
    public void SetMoney(int money, int bonus, float time)
    {
        // A count that is still running would otherwise outlast a shorter new one, and leave its own figures.
        this.KillTweens();
        time = time < 0f ? DefaultCountSeconds : time;
        Count(_moneyText, _currentMoney, money);
        Count(_bonusText, _currentBonus, bonus);
        Count(_sumRewardText, _currentMoney + _currentBonus, money + bonus);
        (_currentMoney, _currentBonus) = (money, bonus);

        void Count(Text text, int from, int to)
        {
            text.Value = $"{from}";
            text.DoTextCounter(from, to, time).Target(this);
        }
    }

    /// <summary>Pays what is missing to <paramref name="power"/> times the level's coins.</summary>
    public void ApplyReward(int power)
    {
        GameContext.Instance.Session.AddEarnedCoins((power - 1) * (_currentMoney + _currentBonus));
        PaySession();
        SetMoney(power * _currentMoney, power * _currentBonus, -1f);
    }

    /// <summary>The counter keeps the old balance until the coins have landed on it.</summary>
    public IEnumerator ShowMoneyEffect()
    {
        var counters = UI.GetOrCreate<StockCountersWindow>();
        counters.LockSyncCounters = true;
        counters.Show();
        yield return null;
        yield return counters.ShowScreenCoins();
        counters.LockSyncCounters = false;
        counters.SyncCounters(skipAnimation: false);
        yield return Wait.Seconds(StockCounter.CountSeconds);
    }

    internal static void PaySession()
    {
        GameContext.Instance.Session.SaveEarnedCoins(out var amount);
        new CurrencyEarnedAnalyticsEvent(new(EnumStock.MONEY, amount, AnalyticErnStockPlace.level_complete)).Send();
    }

    protected override void Grant() => ApplyReward(AdvertisementPower);

    protected override void OnDestroy() => this.KillTweens();
}
