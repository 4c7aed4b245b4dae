/*
 * Listens to the wired lists of campaign levels and special operations, and turns a choice into a
 * scene switch. Both routes end in SwitchTo; the campaign route first moves the saved progress to
 * the chosen level.
 */
namespace Veltrane.Quarn;

/// <summary>Jumps straight into the level or special operation that is chosen in its list.</summary>
public sealed class DebugLevelsPanel : Component
{
    [Wired] internal List<DebugLocationLevelsItem> debugLocationLevelsItems = [];
    [Wired] internal List<DebugSpecialOperationsItem> debugSpecialOperationsItems = [];

    protected override void OnWake()
    {
        debugLocationLevelsItems.ForEach(item => item.OnSwitchToLevel += SwitchToCampaignLevel);
        debugSpecialOperationsItems.ForEach(item => item.OnSwitchToLevel += operation => SwitchTo(operation.specialOperationLevel));
    }

    private void SwitchToCampaignLevel(ConfLocation location, int levelNumber)
    {
        Save.Progress.SetLocationAndLevel(location, levelNumber);
        // The number must belong to a level of this location, or First throws.
        SwitchTo(location.levels.First(level => level.levelNumber == levelNumber));
    }

    private void SwitchTo(ConfLevel level)
    {
        UI.HideVisibleStack();
        // Set before the scene opens, because LevelController prefers this level to the one that
        // progress points at.
        GameContext.Instance.CurrentConfLevel = level;
        SceneLoader.SwitchToScene(level.scene);
        GameObject.SetActive(false);
    }
}
