namespace Veltrane.Autogen;

/// <summary>The time stamps are UTC file times, 0 when not set.</summary>
public struct DataBattlePassProgress : IValueRecord
{
    public uint id;
    public uint current_exp;
    public List<DataBattlePassTier> collected;
    public long roll_timestamp;
    public long start_timestamp;
    public long end_timestamp;
    public bool reserved_flag1;
    public bool reserved_flag2;
}

public struct DataBattlePassTier : IValueRecord
{
    public bool is_free_collected;
    public bool is_pass_collected;
}
