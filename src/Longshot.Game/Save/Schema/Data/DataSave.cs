namespace Veltrane.Autogen;

/// <summary>The root of the save file. The remote record is only carried from load to save.</summary>
public struct DataSave : IValueRecord
{
    public DataGame local;
    public DataGame remote;
}

public struct DataPlayer : IValueRecord
{
    public uint id;
    public string name;
}
