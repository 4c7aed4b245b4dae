/*
 * Selects units by whether they are active; ANY is the default.
 */
namespace Veltrane.Autogen;

public enum EnumGetUnitsActiveFilter
{
    ANY = 0,
    ACTIVE = 1,
    DISABLED = 2,
}
