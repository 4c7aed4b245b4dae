/*
 * Sets case, pilot and boss enemies apart from the DEFAULT kind.
 */
namespace Veltrane.Autogen;

public enum EnumEnemyType
{
    DEFAULT = 0,
    CASE = 1,
    PILOT = 2,
    BOSS = 3,
}
