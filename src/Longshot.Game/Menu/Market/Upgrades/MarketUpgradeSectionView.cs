/*
 * Joins the stats, level pips and buy button into one panel. Init must run once before SetItem,
 * which looks up the upgrades for the item's type and fills the parts, or hides the panel if there
 * are none. A press of the button leads to BuyNextLevel, which pays, saves the level and refreshes
 * through UpdateView.
 */
namespace Veltrane.Quarn;

/// <summary>Shows and sells the upgrades of the selected item's type, which all weapons of that type share.</summary>
public sealed class MarketUpgradeSectionView : Component
{
    [Wired] internal MarketUpgradeStatsSection _stats = null!;
    [Wired] internal MarketUpgradeLevelView _level = null!;
    [Wired] internal MarketUpgradeButtonSection _button = null!;

    private ConfGameUpgrades _gameUpgrades = null!;
    private ConfItemStats? _itemUpgrades;
    private ConfUpgradeLevel? _nextLevelConfig;

    public event Action<EnumItemType>? OnUpgradeTargetChanged;

    /// <summary>Carries the new level.</summary>
    public event Action<int>? OnBoughtUpgrade;

    public EnumItemType UpgradeTarget { get; private set; } = EnumItemType.NONE;

    /// <summary>
    /// False at the last level or without upgrades. An empty price list counts as payable.
    /// </summary>
    public bool IsCanBuy => _nextLevelConfig is { } next && next.price.TrueForAll(price => price.IsAffordable());

    public void Init()
    {
        _gameUpgrades = Configs.Get<ConfGameUpgrades>("game_upgrades");
        _button.Init();
        _button.OnUpgradeBought += BuyNextLevel;
    }

    public void SetItem(MarketOffer offer)
    {
        _stats.Clear();
        UpgradeTarget = offer.Item.type;
        _itemUpgrades = _gameUpgrades.all.Find(upgrades => upgrades.type == UpgradeTarget);
        // Cleared so that an item without upgrades can't keep the last item's next level on sale.
        _nextLevelConfig = null;
        GameObject.SetActive(HasUpgrade());
        if (_itemUpgrades is not null)
        {
            _stats.Init(_itemUpgrades, offer.Item as ProtoWeapon);
            _level.Init(_itemUpgrades.Levels.Count);
            UpdateView(_itemUpgrades);
        }

        OnUpgradeTargetChanged?.Invoke(UpgradeTarget);
    }

    public bool HasUpgrade() => _itemUpgrades is not null;

    private void UpdateView(ConfItemStats upgrades)
    {
        var current = Save.Upgrades.GetLevel(upgrades.ProtoId);
        // With level 2 saved this finds the row for level 3; finding none means the maximum is
        // reached.
        _nextLevelConfig = upgrades.Levels.Find(level => level.level == current + 1);
        _stats.UpdateStats(current);
        _level.SetLevel(current, isMax: _nextLevelConfig is null);
        if (_nextLevelConfig is null)
        {
            _button.SetMaxView();
        }
        else
        {
            _button.SetLevel(_nextLevelConfig);
        }
    }

    private void BuyNextLevel()
    {
        if (!IsCanBuy)
        {
            return;
        }

        // Held in locals, so payment, saved level and refresh concern the same upgrade whatever
        // the listeners called in between do.
        var (upgrades, next) = (_itemUpgrades!, _nextLevelConfig!);
        foreach (var price in next.price)
        {
            Save.Inventory.RemoveItemAmount(price.stock.ProtoId, (uint)price.amount);
            new CurrencySpentAnalyticsEvent(new(price.stock.type, price.amount, CurrencySpentType.upgrade, itemId: 0)).Send();
        }

        new WeaponUpgradedAnalyticsEvent(new(upgrades, next)).Send();
        UI.GetWindow<StockCountersWindow>()?.SyncCounters(false);
        var level = Save.Upgrades.GetLevel(upgrades.ProtoId) + 1;
        // Saved before the events, so their listeners read the new level.
        Save.Upgrades.SetLevel(upgrades.ProtoId, level);
        EventBus.Fire(new TaskProgressEvent(TaskEvents.WeaponUpgrade, 1));
        OnBoughtUpgrade?.Invoke((int)level);
        UpdateView(upgrades);
    }
}
