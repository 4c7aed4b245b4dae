/*
 * Tells bullet and explosion damage from the rest; BULLET is the default.
 */
namespace Veltrane.Autogen;

public enum EnumDamageType
{
    BULLET = 0,
    EXPLOSION = 1,
    OTHER = 2,
}
