/*
 * Draws one market offer as a card and reports taps on it, but buys and equips nothing itself.
 * CreateItem makes the card, Init wires its buttons, and SetItemConf supplies the offer that the
 * redraws read, so it must come before SyncView, UpdateLocalization or IsNewItem.
 * MarketSectionView handles OnClick and OnBuyClick, changes the offer's state and then calls
 * SyncView, which asks the offer for that state afresh.
 */
namespace Veltrane.Quarn;

/// <summary>The card of an offer.</summary>
public sealed class MarketOfferView : MarketItemView
{
    public const string CommonPath = "Market/ShopItems/CommonItem";
    public const string LegendaryPath = "Market/ShopItems/LegendaryItem";

    private const float FillSeconds = 1f;
    private const float UnownedAlpha = 0.5f;
    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 20f;
    private const int ShakeVibrato = 15;

    [Wired] internal Image _back = null!;
    [Wired] internal GameObject _equipmentIcon = null!;
    [Wired] internal Image _lockIcon = null!;
    [Wired] internal Image _itemIcon = null!;
    [Wired] internal Text _itemName = null!;
    [Wired] internal Button _button = null!;
    [Wired] internal Button _buyButton = null!;
    [Wired] internal Text _priceText = null!;
    [Wired] internal GameObject _dot = null!;
    [Wired] internal GameObject _chevron = null!;

    private Tween? _shake;

    public event Action<MarketOfferView>? OnClick;

    public event Action<MarketOfferView>? OnBuyClick;

    public MarketOffer Offer { get; private set; } = null!;

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Only COMMON takes the common prefab; any other grade, including one added later, gets the
    /// legendary one.
    /// </summary>
    public static MarketOfferView CreateItem(Transform parent, EnumGrade grade) =>
        Assets.Create<MarketOfferView>(grade == EnumGrade.COMMON ? CommonPath : LegendaryPath, parent);

    /// <summary>
    /// Call once per card: a second call would add the handlers again, and one tap would raise each
    /// event twice.
    /// </summary>
    public void Init()
    {
        _button.Clicked += () => OnClick?.Invoke(this);
        _buyButton.Clicked += () => OnBuyClick?.Invoke(this);
        _back.TweenFill(1f, FillSeconds);
    }

    public void SetItemConf(MarketOffer offer)
    {
        Offer = offer;
        _itemIcon.LoadByPath(offer.Item.previewIconPath);
        SyncView();
        // The pattern fails for an item that is not a weapon and for a null or empty
        // upgradesDelta, so the chevron is off in these cases.
        SetChevron(offer.Item is ProtoWeapon { upgradesDelta.Count: > 0 });
    }

    public override void SyncView()
    {
        var state = Offer.GetState();
        // An equipped item counts as owned, so it too loses the lock and the buy button and is
        // drawn at full alpha.
        var isOwned = state is MarketItemState.EQUIPMENT or MarketItemState.PURCHASED;
        _buyButton.GameObject.SetActive(state is MarketItemState.NOT_PURCHASED or MarketItemState.NO_MONEY);
        _itemIcon.Color = Color.White.WithAlpha(isOwned ? 1f : UnownedAlpha);
        _equipmentIcon.SetActive(state == MarketItemState.EQUIPMENT);
        _lockIcon.GameObject.SetActive(!isOwned);
        WriteTexts();
    }

    public override void UpdateLocalization() => WriteTexts();

    /// <summary>Owned but never equipped. Asking also refreshes the dot.</summary>
    public override bool IsNewItem()
    {
        var isNew = Offer.IsOwned && !Save.Inventory.IsItemWasEquipped(Offer.Item.ProtoId);
        SetDot(isNew);
        return isNew;
    }

    public void OnItemCantBuy()
    {
        // A shake that began in the middle of another would leave the card out of line.
        _shake?.Kill(complete: true);
        _shake = Transform.TweenShakePosition(Vector3.Right * ShakeStrength, ShakeSeconds, ShakeVibrato);
    }

    public void Select() => SetSelected(true);

    public void Unselect() => SetSelected(false);

    public void SetDot(bool shown) => _dot.SetActive(shown);

    public void SetChevron(bool shown) => _chevron.SetActive(shown);

    public Transform GetButtonTransform() => _button.Transform;

    private void SetSelected(bool selected)
    {
        // Selecting the card that is already selected costs no redraw, so a change in the offer's
        // state has to be shown through SyncView, not through Select.
        if (IsSelected != selected)
        {
            IsSelected = selected;
            SyncView();
        }
    }

    private void WriteTexts()
    {
        _itemName.Value = LocalizationHelper.GetTranslationOrTerm(Offer.Item.name);
        switch (Offer.Config.type)
        {
            case EnumMarketItemType.DEFAULT:
                var price = Offer.Config.Price;
                // A price without a stock keeps the sprites already set; the sprite tag below
                // draws the first entry of whichever set is in place.
                _priceText.Sprites = price.stock is { } stock ? Assets.Load<SpriteSet>(stock.tmpIcon) : _priceText.Sprites;
                _priceText.Value = $"<sprite=0>{price.amount}";
                break;
            case EnumMarketItemType.BATTLE_PASS:
                _priceText.Value = LocalizationHelper.GetTranslationOrTerm("ClaimInQuests");
                break;
            case EnumMarketItemType.CAMPAIGN:
                _priceText.Value = LocalizationHelper.GetTranslationOrTerm("ClaimInMap");
                break;
        }
    }
}
