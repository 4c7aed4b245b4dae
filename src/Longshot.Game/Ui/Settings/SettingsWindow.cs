/*
 * Wires the settings controls once in OnInit and rereads the sound and vibration states at every
 * showing. Controls marked optional may be absent from a layout, so they are reached only through
 * null checks.
 */
namespace Veltrane.Quarn;

public sealed class SettingsWindow : Window
{
    [Wired] internal Button _closeButton = null!;
    [Wired(Optional = true)] internal Button? _backupItemsButton;
    [Wired(Optional = true)] internal Button? _gdprButton;
    [Wired] internal CheckBox _soundBox = null!;
    [Wired] internal CheckBox _vibrationBox = null!;
    [Wired(Optional = true)] internal CheckBox? _adsBox;
    [Wired(Optional = true)] internal CheckBox? _ccpaBox;

    public override int ZOrder => -5;

    public void OpenInformationWindow() => UI.Show<GDPRWindow>();

    protected override void OnInit()
    {
        _closeButton.Clicked += Close;
        SettingsBoxes.Bind(_soundBox, _vibrationBox);
        _gdprButton?.Clicked += OpenInformationWindow;

        // Where this box exists it is unchecked, locked and hidden, so the player cannot change
        // it.
        _ccpaBox?.SetInteractable(false);
        _ccpaBox?.SetState(false);
        _ccpaBox?.GameObject.Hide();

        _adsBox?.SetState(true);
        _adsBox?.SetInteractable(true);
    }

    protected override void OnShowed() => SettingsBoxes.Refresh(_soundBox, _vibrationBox);
}
