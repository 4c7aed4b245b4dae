/*
 * Opens the start menu straight on the market with money to spend, then follows one of two routes.
 * The language sittings buy an item through the confirmation window, then edit the save to
 * resemble a long-time player's and go through the tabs again. The offers sitting taps the cards
 * of each section in turn and ends with a sheet of item pictures. Both use real taps for the
 * buttons, so a scroll must be set and stepped before the tap that depends on it.
 */
using Longshot.Content.Templates;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Every tab and state of the market in each language, every offer on its stage, and a sheet of the item pictures.</summary>
internal sealed class MarketShots : IShotSet
{
    private const int LevelsWon = 3;
    private const float SettleSeconds = 0.45f;

    public IEnumerable<string> Sittings => ["market-en", "market-ru", "market-offers"];

    public void Take(string sitting, ShotStudio studio)
    {
        // Only the Russian sitting ends in "ru"; the offers are therefore taken in English.
        Device.Info = Device.Info with { LanguageCode = sitting.EndsWith("ru", StringComparison.Ordinal) ? "ru" : "en" };
        // Set before the menu starts, which then opens on the market.
        MainMenuGlobal.SetNextScreen(MainWindow.MarketScreen);
        LevelLauncher.StartMenu(studio, LevelsWon, () => Save.Inventory.AddStockItemAmount(EnumStock.MONEY, 6200));
        studio.Run(1.5f);
        var market = SceneManager.FindFirst<MarketWindow>()!;
        if (sitting == "market-offers")
        {
            TakeOffers(studio, market);
        }
        else
        {
            TakeStates(studio, market);
        }
    }

    private static void TakeStates(ShotStudio studio, MarketWindow market)
    {
        var hand = new Hand(studio);
        market.Pairs[0].SectionView.Open();
        studio.Run(0.25f);
        Shoot("fresh");
        hand.Tap(() => market.Pairs[0].SectionView.Cards.ElementAt(1)._buyButton);
        Shoot("confirmation");
        hand.Tap(() => UI.GetWindow<ConfirmationWindow>()!.buyButton);
        Shoot("bought");

        // A veteran: every tab open, new items waiting, and upgrades that are dear or done.
        foreach (var offers in market.Pairs.Select(pair => pair.SectionView.Cards.Select(card => card.Offer).ToList()))
        {
            // The worn item differs from the last one, which is owned but not put on. With five
            // offers the fourth is worn and the fifth is new; with three, the first and the third.
            var worn = offers.Count > 3 ? offers[^2] : offers[0];
            Save.Inventory.AddItemAmount(worn.Item.ProtoId, 1);
            Save.Inventory.AddItemAmount(offers[^1].Item.ProtoId, 1);
            worn.Equip();
        }

        foreach (var table in Configs.Get<ConfGameUpgrades>("game_upgrades").all)
        {
            // For ten levels a pistol is set to 9 and other types to 6. Types other than pistols
            // need at least four levels in their table, since a negative number would wrap round
            // in the cast to uint.
            Save.Upgrades.SetLevel(table.ProtoId, (uint)(table.Levels.Count - (table.type == EnumItemType.PISTOL ? 1 : 4)));
        }

        // The save was changed behind the open window, so the market is closed and opened again
        // before the tabs are shown.
        market.Close();
        market.Open(0);
        for (var i = 0; i < market.SectionsCount; i++)
        {
            // Spreads the tabs over the scroll's range: with five sections the positions are 0,
            // 0.25, 0.5, 0.75 and 1. It takes at least two sections, as one would divide zero by
            // zero.
            market._tabsScroll.HorizontalNormalizedPosition = i / (market.SectionsCount - 1f);
            studio.Step();
            hand.Tap(() => market.Pairs[i].TabView.MyButton);
            Shoot($"tab{i}");
        }

        void Shoot(string name)
        {
            studio.Run(SettleSeconds);
            studio.Save(name);
        }
    }

    private static void TakeOffers(ShotStudio studio, MarketWindow market)
    {
        var hand = new Hand(studio);
        for (var i = 0; i < market.SectionsCount; i++)
        {
            market.OpenSectionByIndex(i);
            var section = market.Pairs[i].SectionView;
            var cards = section.Cards.ToList();
            foreach (var (place, card) in cards.Index())
            {
                // Brings the card into view by its share of the row, and the step lets the scroll
                // move before the hand looks for the button. As with the tabs, a section needs two
                // cards or more.
                section._scroll.HorizontalNormalizedPosition = place / (cards.Count - 1f);
                studio.Step();
                hand.Tap(() => card._button);
                studio.Run(SettleSeconds);
                studio.Save($"{i}-{place:00}");
            }
        }

        // The image is a throwaway: it is there only to have the stock's icon loaded, and its
        // texture is kept for the sheet below.
        var currencies = Array.ConvertAll(["stocks/money", "stocks/upgrade_token"], (string alias) =>
            new RawImage().Tap(view => view.LoadStockIcon(Configs.Get<ConfStock>(alias))).Texture);
        // Names ending in "_hidden" are dropped, except for files called default_hidden, so a path
        // such as skins/a_hidden is left out and skins/default_hidden stays. The two currency
        // textures follow the sprites.
        var pictures = ((string[])["weapons", "skins", "bullets", "gears", "effects"])
            .SelectMany(kind => ResourceStore.PathsUnder($"Pictures/{kind}"))
            .Where(path => !path.EndsWith("_hidden", StringComparison.Ordinal)
                || path.EndsWith("/default_hidden", StringComparison.Ordinal))
            .Select(ResourceStore.Require<Sprite>).Select(Kit.Artwork)
            .Concat<Component>(currencies.Select(model => Kit.Group(Kit.CameraView().Sized(128f).Tap(view => view.Texture = model))));
        // Laid over the market's canvas and not removed, so it has to come after the offers.
        Engine.Templates.Build(() => Kit.Backdrop(Kit.Grid(5, 196f, 150f, pictures).Padded(0f, Theme.Margin)))
            .Instantiate(UI.Canvas.Transform);
        studio.Step(2);
        studio.Save("pictures");
    }
}
