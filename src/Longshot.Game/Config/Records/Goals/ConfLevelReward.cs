namespace Game.Scripts.ScriptableConfigs;

/// <summary>An item that is earned bit by bit, by winning levels.</summary>
public sealed class ConfLevelReward : ConfigIdentifierBase
{
    public ProtoEquipment item = null!;
    public string icon = "";

    /// <summary>Shown while the item is not yet won.</summary>
    public string hiddenIcon = "";
    public float progressPerLevel;
}
