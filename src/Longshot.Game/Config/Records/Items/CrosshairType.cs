/*
 * The crosshair kinds a ProtoWeapon can have; a weapon that sets none gets Static.
 */
namespace Game.Scripts.ScriptableConfigs;

public enum CrosshairType
{
    Static = 0,
    Dynamic = 1,
}
