/*
 * Passes the page's start, opening and language changes on to the map and its buttons.
 */
namespace Veltrane.Quarn;

public sealed class MainWindowMapScreen : MainWindowBaseScreen
{
    [Wired] internal MapSection _map = null!;
    [Wired] internal MainMenuMapUI _ui = null!;

    public MapSection Map => _map;

    /// <summary>
    /// IsUnlocked is true throughout, so the window's refresh does not lock the button.
    /// </summary>
    public override string GetUnlockText() => ";";

    public override bool IsUnlocked() => true;

    public override bool IsAvailable() => false;

    protected override void UpdateLocalization() => _map.UpdateLocalization();

    protected override void OnInit() => _ui.Init();

    protected override void OnOpen()
    {
        _map.Show();
        _ui.Show();
    }
}
