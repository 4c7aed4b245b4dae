/*
 * Names the player's states with fixed numbers; EMPTY is what PlayerUnit reports before it has a
 * state machine.
 */
namespace Veltrane.Quarn;

public enum PlayerState
{
    EMPTY = 0,
    START = 1,
    IDLE = 2,
    COMBAT = 3,
    DYING = 4,
    DEFEAT = 5,
    VICTORY = 6,
    REVIVE = 7,
    MOVE_TO_COMBAT_POINT = 8,
}
