namespace Veltrane.Quarn;

/// <summary>A card or a heading of a market section.</summary>
public abstract class MarketItemView : Component, ILocalizationChange
{
    /// <summary>Redraws it from the model.</summary>
    public abstract void SyncView();

    public virtual bool IsNewItem() => false;

    public virtual void UpdateLocalization()
    {
    }
}
