/*
 * Builds the manager of the remote settings under a given root, with a built-in JSON default for
 * each setting. Item makes a child object for each one and adds the typed component to it, and
 * AddTo collects these into the manager's list before the manager itself joins the root. Most
 * defaults are literal texts, but the order of levels is worked out from the design records at the
 * time of the call, so those must be registered first.
 */
namespace Longshot.Content.Records;

/// <summary>The remote JSON records and their built-in texts. Each one's parameter name is the name of its type.</summary>
internal static class RemoteConfigTemplate
{
    public static FBRConfigManager AddTo(GameObject root)
    {
        return root.Add(new FBRConfigManager
        {
            _configs =
            [
                Item<TutorialAimRemoteConfigItem>(RemoteConfigType.TutorialAim, """{"TutorialAim":1}"""),
                Item<WinScreenExitRemoteConfigItem>(RemoteConfigType.WinScreenExit, """{"WinScreenExit":1}"""),
                Item<GadsmeRemoteConfigItem>(RemoteConfigType.Gadsme, """{"GadsmeActivityType":1}"""),
                Item<InterWinScreenRemoteConfigItem>(RemoteConfigType.InterWinScreen, """{"InterWinScreenType":1}"""),
                Item<UpgradeWeaponTutorialConfigItem>(RemoteConfigType.UpgradeWeaponTutorial, """{"UpgradeWeaponTutorial":2}"""),
                Item<WeaponParamsRemoteConfigItem>(RemoteConfigType.WeaponParams, """{"WeaponParamsData":[]}"""),
                Item<WeaponUpgradesRemoteConfigItem>(RemoteConfigType.WeaponUpgrades, """{"WeaponUpgradesData":[]}"""),
                Item<SniperRiffleLogicConfigItem>(RemoteConfigType.SniperWeapon, """{"SniperRiffleLogic":1}"""),
                Item<RateUsConfigItem>(RemoteConfigType.RateUs, """{"RateUs":2}"""),
                Item<CustomLevel4ConfigItem>(RemoteConfigType.CustomLevel4, """{"Level4":1}"""),
                Item<CustomLevel6ConfigItem>(RemoteConfigType.CustomLevel6, """{"Level6":1}"""),
                Item<ChangeLevel6To10ConfigItem>(RemoteConfigType.ChangeLevel6To10, """{"ChangeLevel6To10":1}"""),
                Item<OrderOfLevelsConfigItem>(RemoteConfigType.OrderOfLevels, DesignOrder()),
                Item<LoadLevelScreenRemoteConfigItem>(RemoteConfigType.LoadLevelsScreen, """{"LoadLevelScreenType":2}"""),
                Item<SkipOrReviveSEConfigItem>(RemoteConfigType.SkipOrRevive, """{"SkipOrRevive":2}"""),
                Item<InterStartLevelRemoteConfigItem>(RemoteConfigType.InterStartLevel, """{"InterStartLevel":5}"""),
            ],
        });

        // The enumeration value's name becomes both the child's name and the parameter name, so
        // renaming a value changes the parameter that is looked up. The key inside the JSON is
        // separate: CustomLevel4 has the parameter "CustomLevel4" but the key "Level4".
        FBRemoteConfigItem Item<T>(RemoteConfigType type, string json) where T : FBRemoteConfigItem, new() =>
            new GameObject($"{type}", root.Transform).Add(new T { _remoteConfigType = type, _paramName = $"{type}", _jsonDefault = json });
    }

    /// <summary>
    /// Takes the locations and their level ids in the order of the "game_levels" record. RecordPack
    /// has by then dropped the locations without levels, so none appears here with an empty list.
    /// </summary>
    private static string DesignOrder() => JsonMapper.ToJson(new OrderOfLevelsSE
    {
        LocationLevelsData = Configs.Get<ConfGameLevels>("game_levels").locations.ConvertAll(location =>
            new LocationOrderLevelData { LocationId = location._locationType, Levels = location.levels.ConvertAll(level => level.id) }),
    });
}
