/*
 * Merges the presses of its wired operation buttons into one event, so that the panel subscribes
 * once per item.
 */
namespace Veltrane.Quarn;

public sealed class DebugSpecialOperationsItem : Component
{
    [Wired] internal List<DebugSpecialOperationLevelButton> debugSpecialOperationLevelButtons = [];

    public event Action<ConfSpecialOperation>? OnSwitchToLevel;

    protected override void OnWake() =>
        debugSpecialOperationLevelButtons.ForEach(button => button.OnClick += operation => OnSwitchToLevel?.Invoke(operation));
}
