namespace Veltrane.Quarn;

/// <summary>A level's pause button and the panel that it opens.</summary>
public sealed class LevelPauseWindow : Window
{
    [Wired] internal Button _pauseButton = null!;
    [Wired] internal LevelPausePanel _pausePanel = null!;

    /// <summary>Carries the index of the menu screen to open.</summary>
    public event Action<int>? OnGoMenuClick;

    public override int ZOrder => -10;

    protected override void OnInit()
    {
        _pauseButton.Clicked += _pausePanel.Open;
        _pausePanel.Close();
        _pausePanel.OnClickGoMain += GoToMenu;
    }

    protected override void OnHidden()
    {
        if (_pausePanel.IsOpen)
        {
            _pausePanel.Close();
        }
    }

    private void GoToMenu(int screen)
    {
        AudioController.GetGroup(StreamGroup.MUSIC).StopSounds(0f);
        _pausePanel.Close();
        OnGoMenuClick?.Invoke(screen);
    }
}
