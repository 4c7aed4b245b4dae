namespace Veltrane.Quarn;

public sealed class TutorialAimRemoteConfigItem : FBRemoteConfigItemGeneric<TutorialAimConfigSE>;

public sealed class WinScreenExitRemoteConfigItem : FBRemoteConfigItemGeneric<WinScreenExitConfigSE>;

public sealed class GadsmeRemoteConfigItem : FBRemoteConfigItemGeneric<GadsmeConfigSE>;

public sealed class InterWinScreenRemoteConfigItem : FBRemoteConfigItemGeneric<InterWinScreenConfigSE>;

public sealed class UpgradeWeaponTutorialConfigItem : FBRemoteConfigItemGeneric<UpgradeWeaponTutorialSE>;

public sealed class WeaponParamsRemoteConfigItem : FBRemoteConfigItemGeneric<WeaponParamsConfigSE>;

public sealed class WeaponUpgradesRemoteConfigItem : FBRemoteConfigItemGeneric<WeaponUpgradesConfigSE>;

public sealed class SniperRiffleLogicConfigItem : FBRemoteConfigItemGeneric<SniperRiffleLogicSE>;

public sealed class RateUsConfigItem : FBRemoteSwitchItem<RateUsSE>;

public sealed class CustomLevel4ConfigItem : FBRemoteSwitchItem<CustomLevel4SE>;

public sealed class CustomLevel6ConfigItem : FBRemoteSwitchItem<CustomLevel6SE>;

public sealed class ChangeLevel6To10ConfigItem : FBRemoteSwitchItem<ChangeLevel6To10SE>;

public sealed class OrderOfLevelsConfigItem : FBRemoteConfigItemGeneric<OrderOfLevelsSE>
{
    protected override bool CustomValidate(string json) =>
        base.CustomValidate(json)
        && JsonMapper.FromJson<OrderOfLevelsSE>(json).Misfit(Configs.Get<ConfGameLevels>("game_levels").locations) is null;
}

public sealed class LoadLevelScreenRemoteConfigItem : FBRemoteConfigItemGeneric<LoadLevelScreenSE>;

public sealed class SkipOrReviveSEConfigItem : FBRemoteConfigItemGeneric<SkipOrReviveSE>;

public sealed class InterStartLevelRemoteConfigItem : FBRemoteConfigItemGeneric<InterStartLevelConfigSE>;

public sealed class TestRemoteConfigItem : FBRemoteConfigItemGeneric<TestConfigParamsSE>;
