/*
 * Puts a heading among the offers of a section; CreateView makes its row and hands it the term.
 */
namespace Veltrane.Quarn;

public sealed class MarketSectionTitle(ConfMarketSectionTitleItem conf) : MarketSectionItem
{
    /// <summary>A term.</summary>
    public string Title { get; } = conf.title;

    public override MarketTitleView CreateView(Transform parent)
    {
        var view = MarketTitleView.CreateItem(parent);
        view.SetTitle(Title);
        return view;
    }
}
