/*
 * Shows the item and price of one offer and turns three buttons into a single answer. The caller
 * sets the offer and the callback and subscribes to OnHaveResult before showing it. A click then
 * passes the card, the answer and the callback to the subscriber, which does the buying.
 */
namespace Veltrane.Quarn;

/// <summary>Asks before a purchase. It gives one answer and closes.</summary>
public sealed class ConfirmationWindow : Window
{
    [Wired] internal Button closeButton = null!;
    [Wired] internal Button backButton = null!;
    [Wired] internal Button buyButton = null!;
    [Wired] internal Image image = null!;
    [Wired] internal Text priceText = null!;
    [Wired] internal Image _priceIcon = null!;
    [Wired] internal Text _itemName = null!;

    private MarketOfferView _offerToBuy = null!;
    private Action<MarketItemState>? _callback;
    private bool _isAnswered;

    public event Action<MarketOfferView, MarketItemState, Action<MarketItemState>?>? OnHaveResult;

    public override int ZOrder => -6;

    public void SetItemForBuy(MarketOfferView card)
    {
        _offerToBuy = card;
        var price = card.Offer.Config.Price;
        priceText.Value = $"{price.amount}";
        _priceIcon.LoadByPath(price.stock.icon);
        _itemName.Value = LocalizationHelper.GetTranslationOrTerm(card.Offer.Item.name);
        image.LoadByPath(card.Offer.Item.previewIconPath);
    }

    /// <summary>
    /// The window only carries this along to OnHaveResult; invoking it is left to the subscriber,
    /// and it may be null.
    /// </summary>
    public void SetCallback(Action<MarketItemState>? callback) => _callback = callback;

    protected override void OnInit()
    {
        buyButton.Clicked += () => Answer(MarketItemState.PURCHASED);
        closeButton.Clicked += () => Answer(MarketItemState.NONE);
        backButton.Clicked += () => Answer(MarketItemState.NONE);
    }

    private void Answer(MarketItemState answer)
    {
        if (_isAnswered)
        {
            return;
        }

        // Set before the event goes out, so a click that arrives during the handlers or the
        // closing fade is dropped and cannot buy twice.
        _isAnswered = true;
        OnHaveResult?.Invoke(_offerToBuy, answer, _callback);
        Close();

        // The second half of a double tap must not fall through to the market's buttons while the window fades.
        GameObject.GetOrCreate<CanvasGroup>().BlocksRaycasts = true;
    }
}
