namespace Game.Scripts.ScriptableConfigs;

/// <summary>A wave-defence mission. It has no alias: the operations screen holds the ones it offers.</summary>
public sealed class ConfSpecialOperation : Asset
{
    public ConfSpecialOperationLevel specialOperationLevel = new();

    public ConfSpecialOperationLevel SpecialOperationLevel => specialOperationLevel;

    public SpecialOperationType OperationType => specialOperationLevel.operationType;
}
