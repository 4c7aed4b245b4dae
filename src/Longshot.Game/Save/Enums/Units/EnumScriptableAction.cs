/*
 * Numbers scripted actions with a gap: no member has the value 2.
 */
namespace Veltrane.Autogen;

public enum EnumScriptableAction
{
    NONE = 0,
    MOVE = 1,
    LOOK_AT = 3,
    WAIT_TIME = 4,
    WAIT_UNIT_ALIVE = 5,
    PLAYER_SHOOT = 6,
}
