/*
 * Numbers three stats; an unset field reads as DAMAGE.
 */
namespace Veltrane.Autogen;

public enum EnumStatType
{
    DAMAGE = 0,
    RELOAD = 1,
    FIRERATE = 2,
}
