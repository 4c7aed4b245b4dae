/*
 * Tells damage, critical damage and healing texts from the DEFAULT kind.
 */
namespace Veltrane.Autogen;

public enum EnumFloatTextType
{
    DEFAULT = 0,
    DAMAGE = 1,
    CRITICAL_DAMAGE = 2,
    HEALING = 3,
}
