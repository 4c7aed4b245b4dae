namespace Veltrane.Autogen;

/// <summary>These numbers are part of the save format.</summary>
public enum EnumItemType
{
    SNIPER_RIFLE = 0,
    GEAR = 1,
    ASSAULT_RIFLE = 2,
    PISTOL = 3,
    SKIN = 4,
    EFFECT = 5,
    BULLET = 6,
    ROCKET_LAUNCHER = 7,
    CHAIN_GUN = 8,
    NONE = 9,
}
