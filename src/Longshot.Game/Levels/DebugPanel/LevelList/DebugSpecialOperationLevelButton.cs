/*
 * Labels itself with the operation's weapon type and passes its wired operation to listeners when
 * pressed.
 */
namespace Veltrane.Quarn;

public sealed class DebugSpecialOperationLevelButton : Component
{
    [Wired] internal Button button = null!;
    [Wired] internal Text levelNameText = null!;
    [Wired] internal ConfSpecialOperation confSpecialOperation = null!;

    public event Action<ConfSpecialOperation>? OnClick;

    protected override void OnWake()
    {
        levelNameText.Value = $"Special Operation: {confSpecialOperation.specialOperationLevel.playerWeaponType}";
        // Drops handlers already on the button, so a press has this one effect.
        button.RemoveAllListeners();
        button.Clicked += () => OnClick?.Invoke(confSpecialOperation);
    }
}
