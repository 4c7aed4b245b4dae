/*
 * Chooses third or first person; an unset field reads as THIRD.
 */
namespace Veltrane.Autogen;

public enum EnumPlayerViewType
{
    THIRD = 0,
    FIRST = 1,
}
