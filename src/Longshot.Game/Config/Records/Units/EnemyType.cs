/*
 * Names the roles a ConfProtoUnit can have; an unset field reads as Null.
 */
namespace Game.Scripts.ScriptableConfigs;

public enum EnemyType
{
    Null = 0,
    Usual = 1,
    Runner = 2,
    Hostage = 3,
    Kamikadze = 4,
    Kidnapper = 5,
    Pilot = 6,
    WithKeys = 7,
    Boss = 8,
    Teammate = 9,
}
