namespace Game.Scripts.ScriptableConfigs;

/// <summary>The identity of one design record. An id of 0 is unset.</summary>
public readonly record struct ConfigInfo(uint ProtoId, string Alias);
