namespace Veltrane.Quarn;

public sealed class Market
{
    private readonly ConfMarket _conf;

    public Market(string confPath)
    {
        _conf = Configs.Get<ConfMarket>(confPath);
        Sections = [.. _conf.sections.Select(conf => new MarketSection(conf)).OrderBy(section => section.Locked)];
    }

    public bool ConfirmationForPurchase => _conf.needPurchaseConfirmation;

    /// <summary>Those that were locked when the market was made come last, and stay there once they open.</summary>
    public IReadOnlyList<MarketSection> Sections { get; }
}
