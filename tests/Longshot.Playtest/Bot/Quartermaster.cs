/*
 * Works through the menu between levels by tapping its buttons as a player would. DoChores lets
 * the Navigator find the menu, claims quests and battle pass tiers, then raises owned weapons to
 * the level that progress asks for. Only when Upgrade is satisfied does it spend coins on one new
 * item, so treats do not eat into the upgrade money. Each step adds what it achieved to Done,
 * which keeps growing over repeated visits.
 */
namespace Longshot.Playtest.Bot;

/// <summary>
/// Does a player's chores in the menu: claims what is due, keeps the weapons strong, and treats itself with what is left.
/// </summary>
internal sealed class Quartermaster(HeadlessHost host)
{
    private const int LevelsPerUpgrade = 4;
    /// <summary>
    /// Bounds TapAll when a button stays claimable after its tap and would otherwise be found again
    /// without end.
    /// </summary>
    private const int MostClaims = 40;

    private readonly Hand _hand = new(host);
    private readonly Navigator _navigator = new(host);

    public Chores Done { get; private set; }

    public static uint Coins => Save.Inventory.GetStockItemAmount(EnumStock.MONEY);

    private static MarketWindow Market => UI.GetWindow<MainWindow>()!.GetScreen<MainWindowMarketScreen>()!.Market;

    public void DoChores()
    {
        host.Run(1.5f);
        if (_navigator.GoToMenu() && _navigator.OpenScreen(MainWindow.BattlePassScreen))
        {
            Claim();
        }

        if (_navigator.OpenScreen(MainWindow.MarketScreen) && Upgrade())
        {
            BuyATreat();
        }
    }

    private void Claim()
    {
        var pass = SceneManager.FindFirst<BattlePassSection>()!;
        _hand.TryTap(pass.QuestButtonTransform);
        var quests = TapAll(() => pass.GetComponentsInChildren<QuestTaskView>().Select(task => task._claimButton)
            .Where(button => button.IsActiveAndEnabled));
        _hand.TryTap(pass.GetComponentsInChildren<MarketTabView>().Select(tab => tab.MyButton)
            .First(tab => tab != pass.QuestButtonTransform));
        var tiers = TapAll(() => pass.GetComponentsInChildren<BattlePassRewardView>().Where(reward => reward.IsCanClaim)
            .Select(reward => reward._button));
        Done += new Chores(Quests: quests, Tiers: tiers);
    }

    /// <summary>
    /// Searches afresh before each tap, because a claim changes which buttons qualify. The waits
    /// give the screen a second to settle after opening and after each tap; a tap that fails ends
    /// the loop uncounted.
    /// </summary>
    private int TapAll(Func<IEnumerable<Button>> find)
    {
        var taps = 0;
        for (host.Run(1f); taps < MostClaims && find().FirstOrDefault() is { } button && _hand.ScrollToAndTap(button); taps++)
        {
            host.Run(1f);
        }

        return taps;
    }

    /// <returns>Whether every weapon is as strong as the next levels ask.</returns>
    private bool Upgrade()
    {
        // Whole division: 0 to 3 completed levels ask for upgrade level 1, 4 to 7 for level 2, and
        // 10 for level 3.
        var wanted = Save.Progress.CompletedLevels / LevelsPerUpgrade + 1;
        var satisfied = true;
        foreach (var (tab, section) in Market.Pairs)
        {
            // Only the first owned card of a section is looked at. A section with nothing owned,
            // or whose item is no weapon, is passed over and does not stand in the way of a treat.
            if (section.Cards.FirstOrDefault(card => card.Offer.IsOwned)?.Offer.Item is not ProtoWeapon { upgrades.ProtoId: var table }
                || Save.Upgrades.GetLevel(table) >= wanted || !_hand.ScrollToAndTap(tab.MyButton))
            {
                continue;
            }

            var panel = Market._upgradeSection;
            // The level is read again after the tap, so a purchase that did not raise it ends the
            // loop instead of being tried for ever.
            while (Save.Upgrades.GetLevel(table) is var level && level < wanted && panel.IsCanBuy
                && _hand.Tap(() => panel._button.UpgradeButton, patienceSeconds: 2f) && Save.Upgrades.GetLevel(table) > level)
            {
                Done += new Chores(Upgrades: 1);
            }

            satisfied &= Save.Upgrades.GetLevel(table) >= wanted;
        }

        return satisfied;
    }

    private void BuyATreat()
    {
        // True sorts after false, so descending order puts weapons first; the sort is stable and
        // keeps the market's order among equals. With nothing affordable the result is a default
        // tuple, whose null Card skips the purchase.
        var choice = Market.Pairs.SelectMany(pair => pair.SectionView.Cards, (pair, card) => (pair.TabView, Card: card))
            .Where(offer => offer.Card.Offer is { IsOwned: false, CanBuy: true } && offer.Card._buyButton.GameObject.ActiveSelf)
            .OrderByDescending(offer => offer.Card.Offer.Item is ProtoWeapon)
            .FirstOrDefault();
        if (choice.Card is { } card && _hand.ScrollToAndTap(choice.TabView.MyButton) && _hand.ScrollToAndTap(card._buyButton)
            && _hand.Tap(() => Navigator.Shown<ConfirmationWindow>()?.buyButton, patienceSeconds: 2f))
        {
            host.Run(0.6f);
            // Tapping the card equips what the purchase left unequipped. The count below rests on
            // the item being equipped, so a purchase that did not get that far adds 0.
            if (!card.Offer.IsEquipped)
            {
                _hand.TryTap(card._button);
            }

            Done += new Chores(Purchases: card.Offer.IsEquipped ? 1 : 0);
        }
    }
}

/// <param name="Purchases">Items that were bought and equipped.</param>
internal readonly record struct Chores(int Upgrades = 0, int Purchases = 0, int Quests = 0, int Tiers = 0)
{
    public static Chores operator +(Chores a, Chores b) =>
        new(a.Upgrades + b.Upgrades, a.Purchases + b.Purchases, a.Quests + b.Quests, a.Tiers + b.Tiers);
}
