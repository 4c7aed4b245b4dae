/*
 * Numbers five menu entries from zero, so an unset field reads as MARKET.
 */
namespace Veltrane.Autogen;

public enum EnumMenuItem
{
    MARKET = 0,
    UPGRADES = 1,
    MAP = 2,
    OPERATIONS = 3,
    QUESTS = 4,
}
