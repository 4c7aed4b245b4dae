namespace Veltrane.Autogen;

/// <summary>Chooses a difficulty table. Its numbers differ from those of <see cref="EnumItemType"/>.</summary>
public enum EnumWeaponType
{
    PISTOL = 0,
    SNIPER_RIFLE = 1,
    RIFLE = 2,
    CHAIN_GUN = 3,
    ROCKET_LAUNCHER = 4,
}
