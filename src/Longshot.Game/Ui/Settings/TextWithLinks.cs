/*
 * Passes a click on a link inside the text to OnClickURL as that link's address; clicks elsewhere
 * in the text raise nothing.
 */
namespace Veltrane.Quarn;

public sealed class TextWithLinks : Component, IPointerClickHandler
{
    [Wired] internal Text _text = null!;

    public event Action<string>? OnClickURL;

    public void SetText(string text) => _text.Value = text;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_text.LinkAt(pointer.Position) is { } address)
        {
            OnClickURL?.Invoke(address);
        }
    }
}
