/*
 * Keeps a chosen level in targetLevel, which the two buttons move by one through SetLevel. OnWake
 * first brings the engine to the saved level, and OnEnable then starts the menu from the engine's
 * level. OnDisable hands the choice back to the engine.
 */
namespace Orvik;

/// <summary>Steps through the engine's quality levels. The choice is stored at once, and takes effect when the menu closes.</summary>
public class QualitySettingsMenu : Component
{
    public const string settingLevelPref = "QualitySettingsLevel";

    [Wired] internal Text levelName = null!;
    [Wired] internal RectTransform fillProgress = null!;
    [Wired] internal PointerClickHandler increaseLevel = null!;
    [Wired] internal PointerClickHandler decreaseLevel = null!;

    private int targetLevel;

    /// <summary>The highest level.</summary>
    private static int levelCount => QualitySettings.Names.Count - 1;

    public void SetLevel(int level)
    {
        // Clamping lets the buttons pass one step too far: at either end the level just stays.
        targetLevel = Math.Clamp(level, 0, levelCount);
        // With six levels levelCount is 5, so level 2 fills 0.4 of the bar. Without the cast the
        // division would be whole and give 0.
        fillProgress.AnchorMax = new Vector2((float)targetLevel / levelCount, 1f);
        levelName.Value = GetLevelName(targetLevel);
        Device.Preferences.SetInt(settingLevelPref, targetLevel);
    }

    public void IncreaseLevel(PointerEvent data) => SetLevel(targetLevel + 1);

    public void DecreseLevel(PointerEvent data) => SetLevel(targetLevel - 1);

    protected virtual string GetLevelName(int level) => QualitySettings.Names[level];

    protected override void OnWake()
    {
        // The stored number may lie outside the present list of levels.
        var saved = Math.Clamp(Device.Preferences.GetInt(settingLevelPref, QualitySettings.Level), 0, levelCount);
        if (saved != QualitySettings.Level)
        {
            QualitySettings.SetLevel(saved, applyExpensiveChanges: false);
        }

        increaseLevel.click += IncreaseLevel;
        decreaseLevel.click += DecreseLevel;
    }

    protected override void OnEnable() => SetLevel(QualitySettings.Level);

    protected override void OnDisable() => QualitySettings.SetLevel(targetLevel, applyExpensiveChanges: true);
}
