/*
 * Keeps the built-in defaults in one table and leaves fetching, readiness and lookup to the
 * subclass. DefaultConfigs answers straight from the table by wrapping the stored object in a
 * ParsedConfigValue, so the type stored here decides how a value reads.
 */
using static Veltrane.Quarn.IRemoteConfigProvider;

namespace Veltrane.Quarn;

/// <summary>Holds the built-in default of every key.</summary>
public abstract class RemoteConfigBase : IRemoteConfigProvider
{
    /// <summary>
    /// ParsedConfigValue gives true only for a stored bool, so the 1 under DEADLY_BULLET_MODE reads
    /// as the number 1 but as false in BooleanValue. In the same way 0.9 reads as 0 through
    /// LongValue, which accepts whole numbers only. An entry added under a key already listed would
    /// silently replace the earlier one.
    /// </summary>
    protected internal readonly OrderedDictionary<string, object> _defaultKeys = new()
    {
        [BANNER_IS_ENABLED] = true,
        [DEADLY_BULLET_MODE] = 1,
        [CAMERA_AUTO_MOVE_SPEED] = 6,
        [PENETRATING_WOUND_TYPE] = 1,
        [HOSTAGE_HP] = 1,
        [UNSCOPE_ENV_KILLS] = 1,
        [UNSCOPE_EMPTY_SCREEN] = 1,
        [UNSCOPE_SCREEN_CHECK_RADIUS] = 0.9,
        [OPEN_BOSS_DESC_TYPE] = 0,
        [GAME_DIFFICULTY] = 0,
        [MISSIONS_DIFFICULTY] = 2,
        [PUSH_NOTIFICATION_TIME] = "18:30",
        [PUSH_REQUEST_LEVEL] = 5,
        [PUSH_NOTIFICATION_BATTLEPASS_END_SOON] = 1,
        [BATTLE_PASS_SEASON_VARIANT] = 0,
        [TIME_UNTIL_FIRST_BATTLE_PASS] = "0:00:00:00",
        [TIME_BETWEEN_BATTLE_PASSES] = "2:00:00:00",
        [BATTLE_PASS_DURATION] = "7:00:00:00",
        [UNLOCK_MISSIONS_AFTER_LEVEL] = """{"pistol":35,"sniper":50,"assault_riffle":60}""",
        [REWARD_IN_WIN_WINDOW_MODE] = 1,
        [ITEM_PROGRESS_FOR_LEVEL] = 25,
        [ANDROID_QUALITY_SETTING_DEFAULT] = 1,
        [IOS_QUALITY_SETTING_DEFAULT] = 0,
        [TIMEOUT_TO_CHECK_INTERNET_CONNECTION] = 60,
        [NEED_CHECK_INTERNET_CONNECTION] = true,
        [WIN_WINDOW_CLOSE_TYPE] = 2,
        [PERSON_VIEW_TYPE_VERSION_2] = 0,
        [LEVELS_TYPE] = 1,
        [MISSION_REVIVE_TYPE] = 1,
        [CROSS_PROMO_CONFIG] = """{"enabled":1,"level_start":90,"interval":100}""",
        [INTERSTITIAL_SETTING] = """{"start_level":2,"interval":30,"max_level":9999,"daily_cap":50}""",
        [INTERSTITIAL_PLACEMENTS] = """{"LevelEnd":false,"LevelNext":true,"WinExit":true,"LevelExit":true,"MenuButtons":true}""",
        [TUTORIAL_AIM_FINGERS] = """{"hold":false,"release":false,"move":false}""",
        [INMOBI_CMP_ENABLE] = true,
    };

    public abstract event Action? OnFetchComplete;

    public abstract bool IsRemoteReady { get; }

    public abstract Task Init();

    public abstract IConfigValue GetValue(string key);

    public abstract IEnumerable<string> GetKeys();
}
