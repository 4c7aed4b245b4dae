/*
 * Switches a chest between closed and opened looks, with SetView changing icon, message and effect
 * together.
 */
namespace Veltrane.Quarn;

public sealed class ChestView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal GameObject _openVFX = null!;
    [Wired] internal Text _message = null!;
    [Wired] internal Sprite _closedIcon = null!;
    [Wired] internal Sprite _openedIcon = null!;

    /// <summary>
    /// The icon is the only record of the state, so the two sprites must differ.
    /// </summary>
    public bool IsOpen() => _icon.Sprite == _openedIcon;

    public void SetCloseView() => SetView(open: false);

    public void SetOpenView(string value)
    {
        _message.Value = value;
        SetView(open: true);
    }

    private void SetView(bool open)
    {
        _icon.Sprite = open ? _openedIcon : _closedIcon;
        // Switches the message's parent, so whatever surrounds the text goes with it.
        _message.GameObject.GetParent().SetActive(open);
        _openVFX.SetActive(open);
    }
}
