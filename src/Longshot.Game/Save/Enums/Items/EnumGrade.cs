/*
 * Tells two grades apart; an unset field reads as COMMON.
 */
namespace Veltrane.Autogen;

public enum EnumGrade
{
    COMMON = 0,
    LEGENDARY = 1,
}
