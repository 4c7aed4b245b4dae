/*
 * Equipment that names a hands template besides the inherited prefab.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ProtoSkin : ProtoEquipment
{
    public string handsPrefab = "";
}
