namespace Veltrane.Quarn;

/// <summary>The map's play and settings buttons.</summary>
public sealed class MainMenuMapUI : Component
{
    [Wired] internal Button _playButton = null!;
    internal EnumPlayButtonAction _playButtonAction = EnumPlayButtonAction.ON_CLICK;
    [Wired] internal Button _settingsButton = null!;

    public void Init()
    {
        if (_playButtonAction == EnumPlayButtonAction.ON_DOWN)
        {
            _playButton.GameObject.AddComponent<PointerTrigger>().Down += _ => Play();
        }
        else
        {
            _playButton.Clicked += Play;
        }

        _settingsButton.Clicked += () => UI.Show<SettingsWindow>();
    }

    /// <summary>The controls keep their state between openings of the map, so there is nothing to refresh.</summary>
    public void Show()
    {
    }

    public void Play()
    {
        var level = Save.Progress.GetCurrentLevelConf()!;
        LevelLaunch.Choose(level);
        AudioController.GetGroup(StreamGroup.MUSIC).StopSounds(0);
        SceneLoader.SwitchToScene(level.Scene);
    }

    public void HideBottomPanel() => _playButton.Interactable = false;

    public void ShowBottomPanel() => _playButton.Interactable = true;
}
