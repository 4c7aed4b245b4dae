namespace Veltrane.Quarn;

/// <summary>The player's state. The game changes it in memory, and <see cref="GameData"/> writes it at pause and quit.</summary>
public static class Save
{
    public const string QUALITY_INDEX_KEY = "QUALITY_INDEX_KEY";

    /// <summary>Absent until <see cref="CreatePlayerProgress"/> runs at start-up.</summary>
    public static PlayerProgress Progress { get; set; } = null!;

    public static Inventory Inventory { get; } = new();

    public static GlobalTime GlobalTime { get; } = new();

    public static Migration Migration { get; } = new();

    public static Tutorial Tutorial { get; } = new();

    public static Quests Quests { get; } = new();

    public static BattlePassSave BattlePass { get; } = new();

    public static Upgrades Upgrades { get; } = new();

    /// <summary>Lasts for the run only.</summary>
    public static FBRSavedDataSE FBRSavedData { get; } = new();

    /// <summary>The index of the chosen graphics preset, or -1. It is a preference, not part of the save.</summary>
    public static int QualityKey
    {
        get => GetQualityKey();
        set => SetQualityKey(value);
    }

    public static int GetQualityKey() => Device.Preferences.GetInt(QUALITY_INDEX_KEY, -1);

    public static void SetQualityKey(int key) => Device.Preferences.SetInt(QUALITY_INDEX_KEY, key);

    public static PlayerProgress CreatePlayerProgress(IConfigGameLevelsProvider provider) => Progress = new PlayerProgress(provider);
}
