/*
 * Binds each remote record type to a concrete component, with parsing, checking and caching
 * inherited from FBRemoteConfigItemGeneric. Most bodies are empty because config type, parameter
 * name and default text are fields of the base item. The level order alone adds a check, since it
 * must agree with the design locations.
 */
namespace Veltrane.Quarn;

public sealed class TutorialAimRemoteConfigItem : FBRemoteConfigItemGeneric<TutorialAimConfigSE>;

public sealed class WinScreenExitRemoteConfigItem : FBRemoteConfigItemGeneric<WinScreenExitConfigSE>;

public sealed class GadsmeRemoteConfigItem : FBRemoteConfigItemGeneric<GadsmeConfigSE>;

public sealed class InterWinScreenRemoteConfigItem : FBRemoteConfigItemGeneric<InterWinScreenConfigSE>;

public sealed class UpgradeWeaponTutorialConfigItem : FBRemoteConfigItemGeneric<UpgradeWeaponTutorialSE>;

public sealed class WeaponParamsRemoteConfigItem : FBRemoteConfigItemGeneric<WeaponParamsConfigSE>;

public sealed class WeaponUpgradesRemoteConfigItem : FBRemoteConfigItemGeneric<WeaponUpgradesConfigSE>;

public sealed class SniperRiffleLogicConfigItem : FBRemoteConfigItemGeneric<SniperRiffleLogicSE>;

public sealed class RateUsConfigItem : FBRemoteConfigItemGeneric<RateUsSE>;

public sealed class CustomLevel4ConfigItem : FBRemoteConfigItemGeneric<CustomLevel4SE>;

public sealed class CustomLevel6ConfigItem : FBRemoteConfigItemGeneric<CustomLevel6SE>;

public sealed class ChangeLevel6To10ConfigItem : FBRemoteConfigItemGeneric<ChangeLevel6To10SE>;

public sealed class OrderOfLevelsConfigItem : FBRemoteConfigItemGeneric<OrderOfLevelsSE>
{
    /// <summary>
    /// Misfit runs only when the base check finds no fault, because it walks the parsed lists
    /// without testing for null. With three design locations, a text that lists two is refused for
    /// its count.
    /// </summary>
    protected override string? CustomFault(string json) =>
        base.CustomFault(json) ?? JsonMapper.FromJson<OrderOfLevelsSE>(json).Misfit(Configs.Get<ConfGameLevels>("game_levels").locations);
}

public sealed class LoadLevelScreenRemoteConfigItem : FBRemoteConfigItemGeneric<LoadLevelScreenSE>;

public sealed class SkipOrReviveSEConfigItem : FBRemoteConfigItemGeneric<SkipOrReviveSE>;

public sealed class InterStartLevelRemoteConfigItem : FBRemoteConfigItemGeneric<InterStartLevelConfigSE>;

public sealed class TestRemoteConfigItem : FBRemoteConfigItemGeneric<TestConfigParamsSE>;
