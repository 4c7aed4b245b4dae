/*
 * Pauses the game while the panel is open and turns its two exits into a screen number for
 * listeners. Open pauses before it shows and refreshes the boxes; Close resumes, hides and then
 * raises OnClose. Leaving through the map or shop button closes nothing by itself: the game stays
 * paused until the listener of OnClickGoMain calls Close.
 */
namespace Veltrane.Quarn;

public sealed class LevelPausePanel : Component
{
    private const int MarketScreen = 1;
    private const int MapScreen = 2;

    [Wired] internal CheckBox _soundBox = null!;
    [Wired] internal CheckBox _vibrationBox = null!;
    [Wired] internal Button _goMapButton = null!;
    [Wired] internal Button _goShopButton = null!;
    [Wired] internal Button _closeButton = null!;

    public event Action<int>? OnClickGoMain;

    public event Action? OnClose;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        PauseManager.SetPause(true);
        GameObject.Show();
        SettingsBoxes.Refresh(_soundBox, _vibrationBox);
    }

    /// <summary>
    /// Does not check IsOpen, so a call on a hidden panel still lifts the pause and raises OnClose.
    /// </summary>
    public void Close()
    {
        PauseManager.SetPause(false);
        GameObject.Hide();
        OnClose?.Invoke();
    }

    protected override void OnWake()
    {
        SettingsBoxes.Bind(_soundBox, _vibrationBox);
        _goMapButton.Clicked += () => Leave(MapScreen);
        _goShopButton.Clicked += () => Leave(MarketScreen);
        _closeButton.Clicked += Close;
    }

    private void Leave(int screen)
    {
        var view = $"Level_Lose_{Save.Progress.GetCurrentLevelConf()?.levelNumber}";
        AnalyticCollection.SendAnalytics(view);
        Log.Info(view);
        OnClickGoMain?.Invoke(screen);
    }
}
