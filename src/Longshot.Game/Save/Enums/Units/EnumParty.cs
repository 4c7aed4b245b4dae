/*
 * Gives each party its own bit, so that groups are unions: GROUP_GOOD is 8 + 32 = 40.
 */
namespace Veltrane.Autogen;

[Flags]
public enum EnumParty
{
    NONE = 0,
    PLAYER = 8,
    EVIL = 16,
    FRIEND = 32,
    NEUTRAL = 64,
    TRAP = 128,
    GROUP_GOOD = PLAYER | FRIEND,
    GROUP_BAD = EVIL | TRAP,
    GROUP_ANY = GROUP_GOOD | GROUP_BAD | NEUTRAL,
}
