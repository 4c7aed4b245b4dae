/*
 * Tells four body parts apart; an unset field reads as HEAD.
 */
namespace Veltrane.Autogen;

public enum EnumBodyPart
{
    HEAD = 0,
    RIGHTHAND = 1,
    LEFTHAND = 2,
    CHEST = 3,
}
