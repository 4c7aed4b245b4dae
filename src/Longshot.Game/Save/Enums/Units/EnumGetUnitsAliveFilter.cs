/*
 * Selects units by whether they are alive; ANY is the default.
 */
namespace Veltrane.Autogen;

public enum EnumGetUnitsAliveFilter
{
    ANY = 0,
    ALIVE = 1,
    DIED = 2,
}
