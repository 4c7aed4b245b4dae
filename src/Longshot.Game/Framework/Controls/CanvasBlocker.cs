namespace Orvik;

/// <summary>Announces that it covers the interface, and the clicks that it takes meanwhile.</summary>
public class CanvasBlocker : Component, IPointerClickHandler
{
    public static event Action<bool>? OnCanvasLocked;

    public static event Action? OnClick;

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();

    protected override void OnEnable() => OnCanvasLocked?.Invoke(true);

    protected override void OnDisable() => OnCanvasLocked?.Invoke(false);
}
