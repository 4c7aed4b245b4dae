namespace Game.Scripts.ScriptableConfigs;

/// <summary>The effect shown where the player's shot hits a unit.</summary>
public sealed class ProtoEffect : ProtoEquipment;
