namespace Veltrane.Quarn;

public sealed class DebugLocationLevelsItem : Component
{
    [Wired] internal ConfLocation confLocation = null!;
    [Wired] internal Text locationNameText = null!;

    /// <summary>One for each level of the location, in the same order.</summary>
    [Wired] internal List<DebugLevelButton> debugLevelButtons = [];

    /// <summary>Raised with the location and a level's number.</summary>
    public event Action<ConfLocation, int>? OnSwitchToLevel;

    /// <summary>Collects the buttons on and below this object.</summary>
    public void Fill() => debugLevelButtons = GetComponentsInChildren<DebugLevelButton>(includeInactive: true);

    protected override void OnWake()
    {
        locationNameText.Value = $"{Terms.Search(confLocation.name) ?? confLocation.name} Location";
        foreach (var (button, level) in debugLevelButtons.Zip(confLocation.levels))
        {
            button.Initialize($"Level: {level.levelNumber} ({level.levelType})", level.levelNumber);
            button.OnClick += clicked => OnSwitchToLevel?.Invoke(confLocation, clicked.LevelIndex);
        }
    }
}
