/*
 * Works the market by simulated taps and checks what a purchase, a reward or an upgrade does to
 * the money, the inventory, the analytics events and the cards on screen. Each test calls
 * OpenMarket before it touches a card, two of them with a callback that prepares the save.
 * Afterwards the state is read back from Money, Save and the card's offer, so a tap counts only by
 * its effect.
 */
namespace Longshot.Tests.Menu;

public sealed class PurchaseTests : MarketTest
{
    [IsolatedFact]
    public void OneCoinShortChangesNothingAndTheExactPriceBuysAndEquips()
    {
        OpenMarket();
        var (card, price) = (Card(Rifle), PriceOf(Rifle));
        var place = Middle(card);

        // One coin below the price is the boundary: the taps must raise no question and must not
        // shift the card.
        Money = price - 1;
        DoubleTap(card._buyButton);
        Assert.False(UI.IsShowed<ConfirmationWindow>());
        Assert.Equal((price - 1, MarketItemState.NO_MONEY), (Money, card.Offer.GetState()));
        Assert.Equal(place.X, Middle(card).X, 0.01f);

        // The exact price makes the offer buyable, so the tap now raises the question, and backing
        // out of it must cost nothing.
        Money = price;
        Tap(card._buyButton);
        Tap(Question.backButton);
        Assert.Equal((price, MarketItemState.NOT_PURCHASED), (Money, card.Offer.GetState()));

        Buy(Rifle);
        Assert.Equal((0u, MarketItemState.EQUIPMENT), (Money, card.Offer.GetState()));
        Assert.False(card._buyButton.GameObject.ActiveSelf || Card(Starter)._equipmentIcon.ActiveSelf);
        Assert.Same(card.Offer, Stage.Previewer.PreviewOffer);
        Assert.Equal(["weapon_purchased", "currency_spent"], Reported());

        // The rifle must leave the slot when the starter is chosen again, hence a list with one
        // id.
        Tap(Card(Starter)._button);
        Assert.Equal([Id(Starter)], Save.Inventory.GetEquip(EnumItemType.SNIPER_RIFLE));
    }

    [IsolatedFact]
    public void DoubleTapsPayAndGrantOnce()
    {
        OpenMarket(() => Money = 50_000);
        DoubleTap(Card(Rifle)._buyButton);
        // If the question took both taps, the amount would be 2 and the price would be gone twice.
        DoubleTap(Question.buyButton);
        var left = 50_000 - PriceOf(Rifle);
        Assert.Equal((left, 1u), (Money, Save.Inventory.GetItemAmount(Id(Rifle))));
        Assert.True(Card(Rifle).Offer.IsEquipped);

        var coins = Market._rewardButton;
        // These 7 coins must enter the money once: the second reward below adds its own amount but
        // no further 7.
        GameContext.Instance.Session.AddBonusCoins(7);
        DoubleTap(coins._button);
        Assert.Equal(left + coins._rewardAmount + 7, Money);

        // The offer comes back, and pays even if the market is left while the coins fly.
        Host.Run(1.5f);
        Tap(coins._button);
        Main.SetScreen<MainWindowMapScreen>();
        Host.Run(2f);
        Assert.Equal(left + 2 * coins._rewardAmount + 7, Money);
        Assert.Equal($"{Money}", UI.GetWindow<StockCountersWindow>()!._soulsCounter._counter.Value);
    }

    /// <summary>
    /// The number is the screen the tap must lead to: 2 for a campaign offer, 0 for a battle pass
    /// offer.
    /// </summary>
    [IsolatedTheory]
    [InlineData(EnumMarketItemType.CAMPAIGN, 2)]
    [InlineData(EnumMarketItemType.BATTLE_PASS, 0)]
    public void AnOfferThatIsEarnedElsewhereLeadsThere(EnumMarketItemType kind, int screen)
    {
        OpenMarket();
        var offer = Market.Pairs[0].SectionView.Cards.Select(card => card.Offer)
            .First(offer => offer.Config.type == kind && !offer.IsOwned);
        Tap(Reveal(offer.Item.Alias)._buyButton);
        Host.Run(1f);
        // Section -1 means that no section stays active once the market is left.
        Assert.Equal((screen, -1, false), (Main.GetActiveScreen(), Market.ActiveSection, offer.IsOwned));
    }

    [IsolatedFact]
    public void ALockedTabComesLastAndOpensOnceItsWeaponIsWon()
    {
        const string Pistol = "weapons/pistol/default";
        const string Prize = "weapons/pistol/default_skin1";
        OpenMarket();
        Assert.Equal([false, false, false, false, true, true, true], Market.Pairs.Select(pair => pair.SectionView.Section.Locked));
        Reveal(Pistol);
        Assert.Equal(0, Market.ActiveSection);

        // The items are granted while another screen is up, so the market has to pick them up when
        // it is entered again.
        Main.SetScreen<MainWindowMapScreen>();
        Host.Run(1f);
        Save.Inventory.AddItemAmount(Id(Pistol), 1);
        Save.Inventory.Equip(Id(Pistol));
        Save.Inventory.AddItemAmount(Id(Prize), 1);
        Main.SetScreen<MainWindowMarketScreen>();
        Host.Run(1f);
        Assert.True(Market.HaveNewItem && Market.Pairs[4].TabView._availableDot.ActiveSelf && Card(Prize)._dot.ActiveSelf);

        // One tap on the card both equips the prize and clears the mark for new items.
        Tap(Reveal(Prize)._button);
        Assert.Equal((4, true, false), (Market.ActiveSection, Card(Prize).Offer.IsEquipped, Market.HaveNewItem));
    }

    [IsolatedFact]
    public void AnUpgradeNeedsEveryPriceAndIsSharedByItsType()
    {
        ConfItemStats table = null!;
        OpenMarket(() =>
        {
            // Level Count - 2 leaves one upgrade: in a table of 5 the level is 3, and the last
            // entry, index 4, holds the price. The money suffices but one token is missing, so
            // only the second price turns red.
            table = Configs.Get<ProtoWeapon>(Starter).upgrades;
            Save.Upgrades.SetLevel(table.ProtoId, (uint)table.Levels.Count - 2);
            Save.Inventory.AddStockItemAmount(EnumStock.UPGRADE_TOKEN, (uint)table.Levels[^1].price[1].amount - 1);
            Money = (uint)table.Levels[^1].price[0].amount;
        });
        var button = Upgrade._button.UpgradeButton;
        var prices = Upgrade.GetComponentsInChildren<MarketUpgradePriceItem>();
        Tap(button);
        Assert.Equal((uint)table.Levels[^1].price[0].amount, Money);
        Assert.Equal([Color.White, new Color(1f, 0f, 0f)], prices.Select(price => price._amount.Color));
        Assert.Equal(["11.5", "+0.5", "1.4"], Figures());

        Save.Inventory.AddStockItemAmount(EnumStock.UPGRADE_TOKEN, 1);
        Assert.Equal(Color.White, prices[1]._amount.Color);
        DoubleTap(button);
        Assert.Equal((0u, 0u), (Money, Save.Inventory.GetStockItemAmount(EnumStock.UPGRADE_TOKEN)));
        Assert.Equal(["currency_spent", "currency_spent", "weapon_upgraded"], Reported());
        Assert.Equal(["12", "1.4"], Figures());

        // The rifle was never upgraded itself; it shows Max because it shares the starter's table.
        Tap(Card(Rifle)._button);
        Assert.Equal(("Max", false), (Upgrade._level._levelText.Value, button.GameObject.ActiveSelf));

        // Hidden texts are left out, so the three figures become two when no further upgrade is
        // offered: 11.5 + 0.5 has become 12.
        static IEnumerable<string> Figures() => Upgrade.GetComponentsInChildren<StatView>()
            .SelectMany(stat => (Text[])[stat._text, stat._upgradeText]).Where(text => text.IsActiveAndEnabled).Select(text => text.Value);
    }
}
