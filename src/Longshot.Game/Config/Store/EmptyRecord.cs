namespace Game.Scripts.ScriptableConfigs;

/// <summary>Stands under an alias that has an id but no data.</summary>
public sealed class EmptyRecord : ConfigIdentifierBase;
