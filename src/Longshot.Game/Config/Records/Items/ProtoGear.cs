namespace Game.Scripts.ScriptableConfigs;

public sealed class ProtoGear : ProtoEquipment
{
    /// <summary>The child of the weapon model that the gear is mounted on.</summary>
    public string attachBone = "";
}
