namespace Veltrane.Quarn;

/// <summary>Opens and closes the panel with a button that is green while it is open and red while it is closed.</summary>
public sealed class DebugObjectSwitcher : Component
{
    private static readonly Color OpenColor = Color.FromBytes(80, 255, 80);
    private static readonly Color ClosedColor = Color.FromBytes(255, 80, 80);

    [Wired] internal Button switchToDebugPanelButton = null!;
    [Wired] internal GameObject panelObject = null!;

    private Image _buttonImage = null!;

    public bool IsOpen => panelObject.ActiveSelf;

    protected override void OnWake()
    {
        _buttonImage = switchToDebugPanelButton.GetComponent<Image>()!;
        switchToDebugPanelButton.Clicked += () => panelObject.SetActive(!IsOpen);
    }

    // A jump to a level closes the panel too.
    protected override void OnLateUpdate() => _buttonImage.Color = IsOpen ? OpenColor : ClosedColor;
}
