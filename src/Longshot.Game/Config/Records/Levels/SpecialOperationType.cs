/*
 * The kinds of special operation; a level that sets none counts as Pistol.
 */
namespace Game.Scripts.ScriptableConfigs;

public enum SpecialOperationType
{
    Pistol = 0,
    SniperRiffle = 1,
    AssaultRiffle = 2,
}
