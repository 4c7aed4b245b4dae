namespace Veltrane.Autogen;

/// <summary>The upgrade levels of old saves, which only the migration reads.</summary>
public struct DataBuffs : IValueRecord
{
    public List<DataBuff> buffs;
    [Optional] public List<DataBuff> pistol_buffs;
    [Optional] public List<DataBuff> riffle_buffs;
    [Optional] public List<DataBuff> rl_buffs;
}

public struct DataBuff : IValueRecord
{
    public int type;
    public uint level;
}
