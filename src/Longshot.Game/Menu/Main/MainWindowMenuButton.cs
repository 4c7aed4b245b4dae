/*
 * Holds two independent states, selected and locked. The menu selects a button when its page comes
 * up, which tweens the icon and the highlight; the main window's refresh locks or unlocks it,
 * which swaps the two looks and decides whether a tap reaches the click action. Init must run
 * before MyButton is used, since it fetches the component.
 */
namespace Veltrane.Quarn;

/// <summary>A button of the bottom menu, whose icon grows and rises while its screen shows.</summary>
public sealed class MainWindowMenuButton : Component
{
    internal const float RestingIconY = 20f;

    private const float SelectedIconY = 30f;
    private const float SelectedIconScale = 1.08f;
    private const float RiseSeconds = 0.4f;
    private const float SinkSeconds = 0.2f;
    private const float HighlightSeconds = 0.4f;

    [Wired] internal Image _icon = null!;
    [Wired] internal Image _activeStateImage = null!;
    [Wired] internal GameObject _default = null!;
    [Wired] internal GameObject _locked = null!;
    [Wired] internal Text _lockedText = null!;
    [Wired] internal GameObject _available = null!;

    private bool _isSelected;
    private bool _isLocked;
    private Action? _clickAction;

    public Button MyButton { get; private set; } = null!;

    public void Init()
    {
        MyButton = GameObject.AsComponent<Button>();
        // Clears earlier listeners, so a repeated Init does not make one tap count twice.
        MyButton.RemoveAllListeners();
        MyButton.Clicked += OnTap;
        DisableSelectedState();
    }

    public void EnableSelectedState() => SetSelected(true);

    public void DisableSelectedState() => SetSelected(false);

    public void Activate() => EnableSelectedState();

    public void Disable() => DisableSelectedState();

    public void Lock() => SetLocked(true);

    public void Unlock() => SetLocked(false);

    public void SetAvailable(bool isAvailable) => _available.SetActive(isAvailable);

    public void SetLockText(string text) => _lockedText.Value = text;

    public void SetOnClickAction(Action action) => _clickAction = action;

    private void SetSelected(bool isSelected)
    {
        // A repeated call leaves running tweens alone. A fresh button is unselected already, so
        // the call from Init does not move its icon.
        if (_isSelected == isSelected)
        {
            return;
        }

        _isSelected = isSelected;

        // Rising takes longer than sinking, so a rise left running would have the last word.
        this.KillTweens();
        var seconds = isSelected ? RiseSeconds : SinkSeconds;
        _icon.Transform.TweenScale(isSelected ? SelectedIconScale : 1f, seconds).Target(this);
        _icon.RectTransform.TweenAnchoredY(isSelected ? SelectedIconY : RestingIconY, seconds).Target(this);
        _activeStateImage.TweenColor(Color.White.WithAlpha(isSelected ? 1f : 0f), HighlightSeconds).Target(this);
    }

    private void SetLocked(bool isLocked)
    {
        // Interactable is left as it is, so a lock and the tutorial's block of the whole row do
        // not undo each other.
        _isLocked = isLocked;
        _default.SetActive(!isLocked);
        _locked.SetActive(isLocked);
    }

    private void OnTap()
    {
        if (!_isLocked)
        {
            _clickAction?.Invoke();
        }
    }
}
