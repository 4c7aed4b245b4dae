/*
 * Gives market tests their way in and their hands: OpenMarket starts the menu on the market
 * screen, and the other steps find a card by alias, scroll to it and tap it as a player would.
 * Lookups read the live windows each time, so they work only after OpenMarket. Buying goes through
 * Reveal, then the card's button, then the confirmation window.
 */
using Longshot.Playtest.Bot;
using System.Text.Json;

namespace Longshot.Tests.Menu;

/// <summary>Base of tests that use the real market through the pointer.</summary>
public abstract class MarketTest : StateTest
{
    protected const string Starter = "weapons/sniper_rifle/barret";
    protected const string Rifle = "weapons/sniper_rifle/mosin/mosin";

    protected static uint Money
    {
        get => Save.Inventory.GetStockItemAmount(EnumStock.MONEY);
        set => Save.Inventory.SetOrCreateItem(EnumStock.MONEY.GetID(), value);
    }

    protected static MainWindow Main => UI.GetWindow<MainWindow>()!;

    protected static MarketWindow Market => Main.GetScreen<MainWindowMarketScreen>()!.Market;

    /// <summary>
    /// Follows the active section, so the same expression can mean another stage after a tab has
    /// been tapped.
    /// </summary>
    protected static PreviewContainer Stage => Market.Pairs[Market.ActiveSection].SectionView.Previewer!;

    protected static ConfirmationWindow Question => UI.GetWindow<ConfirmationWindow>()!;

    protected static MarketUpgradeSectionView Upgrade => Market._upgradeSection;

    /// <summary>
    /// Searches the cards of each section; an alias offered twice or not at all throws.
    /// </summary>
    protected static MarketOfferView Card(string alias) =>
        Market.Pairs.SelectMany(pair => pair.SectionView.Cards).Single(card => card.Offer.Item.Alias == alias);

    protected static uint PriceOf(string alias) => (uint)Card(alias).Offer.Config.Price.amount;

    protected static Vector2 Middle(Component element) => ((RectTransform)element.Transform).ScreenRect.Center;

    /// <summary>The names of the events about money and weapons that were reported, in order.</summary>
    protected static IEnumerable<string> Reported() => File.ReadLines(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName))
        .Select(line => JsonElement.Parse(line).GetProperty("name").GetString()!)
        .Where(name => name.Split('_')[0] is "currency" or "weapon");

    protected void OpenMarket(Action? prepare = null)
    {
        // Set before the menu starts, so that it opens on the market.
        MainMenuGlobal.SetNextScreen(MainWindow.MarketScreen);
        LevelLauncher.StartMenu(Host, completed: 2, prepare);
        Host.Run(1f);
    }

    protected void Tap(Component element) => Assert.True(new Hand(Host).Tap(() => element, 3f), $"{element.Name} can't be tapped.");

    protected void DoubleTap(Component element)
    {
        Assert.True(Host.RunUntil(() => Hand.PointOn(element) is not null, 3f));
        Host.Run(0.5f);
        // The point is taken once, so both taps land on the same spot even if the first one moves
        // or covers the element.
        var point = Middle(element);
        Host.Tap(point);
        Host.Tap(point);
        Host.Run(0.6f);
    }

    /// <summary>Opens the item's tab and scrolls to its card.</summary>
    protected MarketOfferView Reveal(string alias)
    {
        var card = Card(alias);
        var (index, (tab, section)) = Market.Pairs.Index().Single(pair => pair.Item.SectionView.Cards.Contains(card));
        // Scroll positions run from 0 to 1: with five tabs, the third is at 2 / 4 = 0.5. The
        // formula needs at least two tabs, and the one below at least two cards.
        Market._tabsScroll.HorizontalNormalizedPosition = index / (Market.SectionsCount - 1f);
        Tap(tab.MyButton);
        section._scroll.HorizontalNormalizedPosition = section.Cards.ToList().IndexOf(card) / (section.Cards.Count() - 1f);
        // One frame lets the new scroll position take effect before the caller looks for something
        // to tap.
        Host.Step();
        return card;
    }

    protected void Buy(string alias)
    {
        Tap(Reveal(alias)._buyButton);
        Tap(Question.buyButton);
        Host.Run(0.5f);
    }
}
