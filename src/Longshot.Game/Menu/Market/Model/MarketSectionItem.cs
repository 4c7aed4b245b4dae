namespace Veltrane.Quarn;

/// <summary>An offer or a heading.</summary>
public abstract class MarketSectionItem
{
    public abstract MarketItemView CreateView(Transform parent);
}
