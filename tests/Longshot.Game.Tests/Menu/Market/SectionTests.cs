/*
 * Builds one market section from a known mix of headings and offers, and checks how its page
 * groups them and whether the headings follow a change of language.
 */
namespace Longshot.Tests.Menu;

public sealed class SectionTests : MarketTest
{
    [IsolatedFact]
    public void HeadingsStartNewGridsOfCardsAndFollowTheLanguage()
    {
        OpenMarket();
        var section = new MarketSection(Configs.Get<ConfMarket>("market/main").sections[0]);
        var offers = section.Items.Take(3).ToList();
        // The configured items are swapped for a fixed order, so the expected counts, 2 cards and
        // then 1, don't depend on the config.
        section.Items.Clear();
        section.Items.AddRange([Heading("Quests"), offers[0], offers[1], Heading("Rewards"), offers[2]]);

        var view = MarketSectionView.Create(section, Market._sectionsParent, needPurchaseConfirmation: false);
        var page = view.GetComponentInChildren<MarketSectionPageView>()!;
        var shown = page.Transform.Children.Where(child => child.GameObject.ActiveSelf).ToList();

        Assert.Equal(
            [Terms.Find("Quests"), "2", Terms.Find("Rewards"), "1"],
            shown.Select(child => child.GetComponent<MarketTitleView>() is { } heading
                ? heading._title[0].Value : $"{child.GetComponentsInChildren<MarketOfferView>().Count}"));
        var grid = shown[1].GetComponent<GridLayout>()!;
        // Two cards need two cells and one gap: cells of 100 with a spacing of 10 give 210.
        Assert.Equal(2f * grid.CellSize.X + grid.Spacing.X, ((RectTransform)shown[1]).SizeDelta.X, 0.01f);

        Terms.CurrentLanguage = "Russian";
        view.UpdateLocalization();
        Assert.Equal(Terms.Find("Rewards"), shown[2].GetComponent<MarketTitleView>()!._title[0].Value);
        // If the translation equalled the term, the check above could pass with a heading that was
        // never updated.
        Assert.NotEqual("Rewards", Terms.Find("Rewards"));
    }

    private static MarketSectionTitle Heading(string term) => new(new ConfMarketSectionTitleItem { title = term });
}
