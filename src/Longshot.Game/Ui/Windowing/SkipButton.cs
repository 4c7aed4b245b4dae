namespace Veltrane.Quarn.Core;

/// <summary>Shows, hides and answers the button on its child "Button".</summary>
public sealed class SkipButton : Component
{
    private Action? _callback;

    private Button Button => field ??= GameObject.GetChild<Button>("Button");

    public void SetHandler(Action? handler) => _callback = handler;

    public void ShowView() => Button.GameObject.Show();

    public void HideView() => Button.GameObject.Hide();

    protected override void OnWake() => Button.Clicked += () => _callback?.Invoke();
}
