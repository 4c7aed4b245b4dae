namespace Veltrane.Quarn;

/// <summary>What one tab of the market shows.</summary>
public sealed class MarketSection(ConfMarketSection conf)
{
    /// <summary>A term.</summary>
    public string Title => conf.name;

    /// <summary>The template of its preview stage.</summary>
    public string Previewer => conf.previewer;

    public Sprite Icon { get; } = Assets.Load<Sprite>(conf.icon);

    public List<MarketSectionItem> Items { get; } = [.. conf.items.Select(offer => new MarketOffer(offer))];

    public bool Locked => !conf.Available;
}
