/*
 * Identifies a remote record: FBRConfigManager returns the first item with the requested type, and
 * FBRSavedDataSE files accepted texts under it.
 */
namespace Veltrane.Quarn;

public enum RemoteConfigType
{
    None = 0,
    TutorialAim = 1,
    WinScreenExit = 2,
    Gadsme = 3,
    InterWinScreen = 4,
    UpgradeWeaponTutorial = 5,
    WeaponParams = 6,
    WeaponUpgrades = 7,
    SniperWeapon = 8,
    RateUs = 9,
    CustomLevel4 = 10,
    CustomLevel6 = 11,
    ChangeLevel6To10 = 12,
    OrderOfLevels = 13,
    LoadLevelsScreen = 14,
    SkipOrRevive = 15,
    InterStartLevel = 16,
}
