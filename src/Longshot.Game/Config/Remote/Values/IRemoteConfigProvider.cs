/*
 * Names the keys of single remote tuning values and sets the contract by which a provider answers
 * them. RemoteConfigBase files its built-in defaults under the same constants, and DefaultConfigs
 * answers from those alone. A reader first waits for IsRemoteReady, as BattlePass does, then asks
 * GetValue for a key and picks the form it needs from the result.
 */
namespace Veltrane.Quarn;

/// <summary>Single tuning values, by key. Time spans are written as days:hours:minutes:seconds.</summary>
public interface IRemoteConfigProvider
{
    /// <summary>
    /// Lookups use the string and not the constant's name, and the two can differ:
    /// PUSH_NOTIFICATION_TIME is asked for as PushTime.
    /// </summary>
    const string BANNER_IS_ENABLED = "BannerEnabled";
    const string DEADLY_BULLET_MODE = "DeadlyBulletMode";
    const string CAMERA_AUTO_MOVE_SPEED = "CameraAutoMoveSpeed";
    const string PENETRATING_WOUND_TYPE = "PenetratingWoundType";
    const string HOSTAGE_HP = "HostageHP";
    const string UNSCOPE_ENV_KILLS = "UnscopeEnvKills";
    const string UNSCOPE_EMPTY_SCREEN = "UnscopeEmptyScreen";
    const string UNSCOPE_SCREEN_CHECK_RADIUS = "UnscopeScreenCheckRadius";
    const string OPEN_BOSS_DESC_TYPE = "OpenBossDescType";
    const string GAME_DIFFICULTY = "GameDifficulty";
    const string MISSIONS_DIFFICULTY = "MissionsDifficulty";
    const string PUSH_NOTIFICATION_TIME = "PushTime";
    const string PUSH_REQUEST_LEVEL = "PushRequestLevel";
    const string PUSH_NOTIFICATION_BATTLEPASS_END_SOON = "PushNotificationBattlePassEndSoon";
    const string BATTLE_PASS_SEASON_VARIANT = "BattlePassSeasonVariant";
    const string TIME_UNTIL_FIRST_BATTLE_PASS = "TimeUntilFirstBattlePass";
    const string TIME_BETWEEN_BATTLE_PASSES = "TimeBetweenBattlePasses";
    const string BATTLE_PASS_DURATION = "BattlePassDuration";
    const string UNLOCK_MISSIONS_AFTER_LEVEL = "UnlockLevelMissions";
    const string REWARD_IN_WIN_WINDOW_MODE = "WinRVMode";
    const string ITEM_PROGRESS_FOR_LEVEL = "WeaponSkinProgress";
    const string ANDROID_QUALITY_SETTING_DEFAULT = "AndroidQualitySettingDefault";
    const string IOS_QUALITY_SETTING_DEFAULT = "IOSQualitySettingDefault";
    const string TIMEOUT_TO_CHECK_INTERNET_CONNECTION = "TimeoutToCheckConnection";
    const string NEED_CHECK_INTERNET_CONNECTION = "IsNeedToCheckInternet";
    const string WIN_WINDOW_CLOSE_TYPE = "WinWindowCloseType";
    const string PERSON_VIEW_TYPE_VERSION_2 = "PersonViewTypeVersion2";
    const string LEVELS_TYPE = "LevelsType";
    const string MISSION_REVIVE_TYPE = "MissionReviveType";
    const string CROSS_PROMO_CONFIG = "CrossPromoConfig";
    const string INTERSTITIAL_SETTING = "InterstitialSettings";
    const string INTERSTITIAL_PLACEMENTS = "InterstitialPlacements";
    const string TUTORIAL_AIM_FINGERS = "TutorialAimFingers";
    const string INMOBI_CMP_ENABLE = "EnableInMobiCMP";

    event Action? OnFetchComplete;

    /// <summary>
    /// BattlePass polls this and keeps its screen locked while it is false.
    /// </summary>
    bool IsRemoteReady { get; }

    Task Init();

    /// <summary>
    /// In DefaultConfigs an unknown key logs an error and still gives a value object, so the caller
    /// gets no null.
    /// </summary>
    IConfigValue GetValue(string key);

    IEnumerable<string> GetKeys();
}
