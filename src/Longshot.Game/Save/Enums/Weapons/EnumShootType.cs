/*
 * Tells three ways of firing apart; an unset field reads as SINGLE.
 */
namespace Veltrane.Autogen;

public enum EnumShootType
{
    SINGLE = 0,
    AUTO = 1,
    IN_A_ROW = 2,
}
