/*
 * The settings a campaign location can have; an unset field reads as Null.
 */
namespace Game.Scripts.ScriptableConfigs;

public enum LocationType
{
    Null = 0,
    Forest = 1,
    Winter = 2,
    Desert = 3,
    City = 4,
    Island = 5,
    Nuke = 6,
}
