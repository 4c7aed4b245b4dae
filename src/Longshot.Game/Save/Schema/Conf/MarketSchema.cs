/*
 * Describes the market as sections that hold a mixed list of items. An offer item names its offer
 * by number instead of nesting a ConfMarketOffer, so several sections can show the same one. The
 * offer itself joins an item amount with a price.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public sealed class ConfMarket : ConfBase
{
    public List<ConfMarketSection> sections;
    public bool need_purchase_confirmation;
}

public sealed class ConfMarketSection : SchemaRecord
{
    public string name;
    public string icon;
    /// <summary>
    /// Titles and offers share one list, which keeps their relative order; the attribute is needed
    /// because they differ in class.
    /// </summary>
    [Polymorphic] public List<ConfMarketSectionItem> items;
    [ResetsTo("UI/ItemPreviews/MarketPreviewContainer")] public string previewer;
    public ConfVorn available;
}

/// <summary>
/// Has no fields and serves as the common base that lets both item kinds share a list.
/// </summary>
public class ConfMarketSectionItem : SchemaRecord;

public sealed class ConfMarketSectionOfferItem : ConfMarketSectionItem
{
    public uint offer;
}

public sealed class ConfMarketSectionTitleItem : ConfMarketSectionItem
{
    public string title;
}

public sealed class ConfMarketOffer : ConfBase
{
    public ConfItemAmount offer;
    public ConfPrice price;
    public EnumGrade grade;
    public EnumMarketItemType type;
}
