/*
 * Holds a checked state and shows it by swapping two images. Code sets the state silently through
 * SetState, while a click goes through Toggle, which also raises OnChangeState; this lets a window
 * refresh the box without triggering its setting.
 */
namespace Veltrane.Quarn;

public sealed class CheckBox : Component
{
    [Wired] internal Button _button = null!;
    [Wired] internal Image _activeImage = null!;
    [Wired] internal Image _inactiveImage = null!;
    internal bool _isInteractable = true;
    internal bool _isChecked = true;

    /// <summary>Raised only by the player's click.</summary>
    public event Action<bool>? OnChangeState;

    public bool IsInteractable => _isInteractable;

    public bool IsChecked => _isChecked;

    public void SetState(bool isEnabled)
    {
        _isChecked = isEnabled;
        Redraw();
    }

    public void SetInteractable(bool isInteractable)
    {
        _isInteractable = isInteractable;
        Redraw();
    }

    protected override void OnStart() => _button.Clicked += Toggle;

    private void Toggle()
    {
        if (_isInteractable)
        {
            // The state changes before the event, so a listener that reads IsChecked finds the new
            // value.
            SetState(!_isChecked);
            OnChangeState?.Invoke(_isChecked);
        }
    }

    private void Redraw()
    {
        _activeImage.GameObject.SetActive(_isChecked);
        _inactiveImage.GameObject.SetActive(!_isChecked);
        _button.Interactable = _isInteractable;
        // The button's graphic follows the visible image, so its press feedback does not act on
        // the hidden one.
        _button.TargetGraphic = _isChecked ? _activeImage : _inactiveImage;
    }
}
