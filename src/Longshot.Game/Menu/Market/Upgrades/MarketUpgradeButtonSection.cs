/*
 * Shows the price of the next upgrade level and passes on presses of the button. SetLevel shows
 * the button and its prices, and SetMaxView removes both; whether a press buys anything is left to
 * the event's listeners.
 */
namespace Veltrane.Quarn;

public sealed class MarketUpgradeButtonSection : Component
{
    [Wired] internal Transform _priceContainer = null!;
    [Wired] internal MarketUpgradePriceItem _priceTemplate = null!;
    [Wired] internal Button _upgradeButton = null!;

    /// <summary>Raised by every press, whether or not the player can pay.</summary>
    public event Action? OnUpgradeBought;

    public Button UpgradeButton => _upgradeButton;

    /// <summary>
    /// Call once, as each call adds another handler and a press would then raise the event twice.
    /// </summary>
    public void Init() => _upgradeButton.Clicked += () => OnUpgradeBought?.Invoke();

    public void SetLevel(ConfUpgradeLevel next)
    {
        _upgradeButton.GameObject.SetActive(true);
        SetPrice(next.price);
    }

    public void SetPrice(List<ConfPrice> prices)
    {
        _priceContainer.ClearRows();
        prices.ForEach(price => _priceContainer.AddRow(_priceTemplate).SetPrice(price));
    }

    public void SetMaxView()
    {
        _priceContainer.ClearRows();
        _upgradeButton.GameObject.SetActive(false);
    }
}
