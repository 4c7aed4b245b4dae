/*
 * Carries one remote choice numbered from 1, so an unset field matches neither name.
 */
namespace Veltrane.Quarn;

public enum UpgradeWeaponTutorialType
{
    Disable = 1,
    Enable = 2,
}

public sealed class UpgradeWeaponTutorialSE
{
    public UpgradeWeaponTutorialType UpgradeWeaponTutorial;
}
