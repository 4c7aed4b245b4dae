namespace Game.Scripts.ScriptableConfigs;

/// <summary>The projectile of the player's shots.</summary>
public sealed class ProtoBullet : ProtoEquipment;
