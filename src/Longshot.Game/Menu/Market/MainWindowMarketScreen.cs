/*
 * Connects the main window to MarketWindow and tells whether the market has something new,
 * upgradable or affordable. OnInit builds the market and loads the configs that IsAvailable reads;
 * opening and closing the screen open and close the market. Opening also dismisses the
 * availability hint until ResetAvailabilityDismiss is called.
 */
namespace Veltrane.Quarn;

public sealed class MainWindowMarketScreen : MainWindowBaseScreen
{
    private const string MarketAlias = "market/main";

    [Wired] internal MarketWindow _market = null!;

    private int _nextSectionIndex;
    private ConfMarket _confMarket = null!;
    private ConfGameUpgrades _confGameUpgrades = null!;
    private bool _availabilityDismissed;

    public MarketWindow Market => _market;

    /// <summary>Chooses the section that the screen opens on.</summary>
    public void SetNextTabIndex(int index) => _nextSectionIndex = index;

    /// <summary>
    /// On a closed screen this opens the market itself and leaves the index kept for OnOpen as it
    /// was.
    /// </summary>
    public void OpenSectionByIndex(int index)
    {
        if (IsOpen)
        {
            _market.OpenSectionByIndex(index);
        }
        else
        {
            _market.Open(index);
        }
    }

    public override string GetUnlockText() => "";

    public override bool IsUnlocked() => true;

    /// <summary>
    /// The dismissal is tested first, then the stored flag, so the two config checks run only if
    /// neither has settled the answer.
    /// </summary>
    public override bool IsAvailable() =>
        !_availabilityDismissed && (_market.HaveNewItem || _confGameUpgrades.CanUpgradeItem() || _confMarket.CanPurchaseItem());

    public override void ResetAvailabilityDismiss() => _availabilityDismissed = false;

    protected override void UpdateLocalization() => _market.UpdateLocalization();

    protected override void OnInit()
    {
        _market.Init();
        _market.SetMarket(new Market(MarketAlias));
        _confMarket = Configs.Get<ConfMarket>(MarketAlias);
        _confGameUpgrades = Configs.Get<ConfGameUpgrades>("game_upgrades");
    }

    protected override void OnOpen()
    {
        _market.Open(_nextSectionIndex);
        _availabilityDismissed = true;
    }

    protected override void OnClose() => _market.Close();

    protected override void OnDispose() => _market.Dispose();
}
