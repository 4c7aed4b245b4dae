/*
 * Names a side; an unset field reads as DOWN, because NONE is 4.
 */
namespace Veltrane.Autogen;

public enum EnumSide
{
    DOWN = 0,
    UP = 1,
    LEFT = 2,
    RIGHT = 3,
    NONE = 4,
}
