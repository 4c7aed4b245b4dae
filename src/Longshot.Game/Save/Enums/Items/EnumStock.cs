/*
 * Tells money, gems and upgrade tokens apart, with NONE as default.
 */
namespace Veltrane.Autogen;

public enum EnumStock
{
    NONE = 0,
    MONEY = 1,
    GEM = 2,
    UPGRADE_TOKEN = 3,
}
