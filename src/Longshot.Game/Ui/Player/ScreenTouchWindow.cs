/*
 * Adds a PointerTrigger to its panel at init and passes presses and releases on as events, without
 * the pointer's data.
 */
namespace Veltrane.Quarn;

/// <summary>Reports presses anywhere on the screen.</summary>
public sealed class ScreenTouchWindow : Window
{
    [Wired] internal GameObject _viewPanel = null!;

    public event Action? OnPointerDown;

    public event Action? OnPointerUp;

    protected override void OnInit()
    {
        var trigger = _viewPanel.AddComponent<PointerTrigger>();
        trigger.Down += _ => OnPointerDown?.Invoke();
        trigger.Up += _ => OnPointerUp?.Invoke();
    }
}
