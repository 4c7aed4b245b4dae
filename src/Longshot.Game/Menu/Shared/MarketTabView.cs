/*
 * Draws a tab button and forwards its presses to an action set by the owner. Init hides the lock
 * and the dot and connects the button, so it comes before the other setters and runs once. The
 * owner then picks a look with SetSprite or SetText, and the one called last wins. The tab does
 * not select itself: the action is expected to call SetActiveState.
 */
namespace Veltrane.Quarn;

/// <summary>A tab button of the market or the battle pass, showing either an icon or a word.</summary>
public sealed class MarketTabView : Component
{
    [Wired] internal Button _button = null!;
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _text = null!;
    [Wired] internal GameObject _activeBackground = null!;
    [Wired] internal GameObject _inactiveBackground = null!;
    [Wired] internal GameObject _lockedBackground = null!;
    [Wired] internal GameObject _lockedIcon = null!;
    [Wired] internal GameObject _availableDot = null!;

    private Action<MarketTabView>? _clickAction;
    private bool _locked;

    /// <summary>The term of its section's title, which it does not show.</summary>
    public string Header { get; private set; } = "";

    public Button MyButton => _button;

    public void Init()
    {
        _lockedBackground.SetActive(false);
        _lockedIcon.SetActive(false);
        _availableDot.SetActive(false);
        _button.Clicked += OnButtonClick;
    }

    /// <summary>
    /// Replaces the earlier action, and null makes presses do nothing.
    /// </summary>
    public void SetClickAction(Action<MarketTabView>? action) => _clickAction = action;

    public void OnButtonClick()
    {
        // The button still receives presses while locked, and this check drops them.
        if (!_locked)
        {
            _clickAction?.Invoke(this);
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        _icon.Sprite = sprite;
        _icon.GameObject.SetActive(true);
        _text.GameObject.SetActive(false);
    }

    /// <summary>The word follows the language from then on.</summary>
    public void SetText(string term)
    {
        _icon.GameObject.SetActive(false);
        _text.GameObject.SetActive(true);
        // Reuses the component if there is one, so setting another term does not pile up
        // components.
        _text.GameObject.GetOrCreate<LocalizedText>().Term = term;
    }

    public void SetHeader(string header) => Header = header;

    public void SetActiveState(bool active)
    {
        _activeBackground.SetActive(active);
        _inactiveBackground.SetActive(!active);
    }

    /// <summary>
    /// Locking hides both normal backgrounds. Unlocking turns both on, so SetActiveState has to
    /// follow to leave the right one showing.
    /// </summary>
    public void SetLockedState(bool locked)
    {
        _activeBackground.SetActive(!locked);
        _inactiveBackground.SetActive(!locked);
        _lockedBackground.SetActive(locked);
        _lockedIcon.SetActive(locked);
        _locked = locked;
    }

    public void SetAvailableState(bool isAvailable) => _availableDot.SetActive(isAvailable);
}
