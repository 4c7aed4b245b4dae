/*
 * What a level's accessory enemy can carry; an unset field reads as Null.
 */
namespace Game.Scripts.ScriptableConfigs;

public enum AccessoriesType
{
    Null = 0,
    Case = 1,
    Folder = 2,
    Map = 3,
    NightVisionDevice = 4,
    RadioBackpack = 5,
}
