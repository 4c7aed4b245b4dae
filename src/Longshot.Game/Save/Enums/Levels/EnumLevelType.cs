/*
 * Sorts levels into eleven kinds; an unset field reads as COMMON.
 */
namespace Veltrane.Autogen;

public enum EnumLevelType
{
    COMMON = 0,
    HELICOPTER = 1,
    TANK = 2,
    BOSS = 3,
    HOSTAGE = 4,
    ASSAULT = 5,
    THERMAL = 6,
    TEAMMATE = 7,
    CASE = 8,
    ROCKET_LAUNCHER = 9,
    CHAIN_GUN = 10,
}
