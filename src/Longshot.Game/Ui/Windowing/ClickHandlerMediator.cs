/*
 * Turns a pointer click into a plain event, which WindowsController takes from the background.
 */
namespace Veltrane.Quarn.Core;

public sealed class ClickHandlerMediator : Component, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();
}
