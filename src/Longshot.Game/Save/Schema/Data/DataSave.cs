using Quillon;

namespace Veltrane.Autogen;

/// <summary>The root of the save file. The remote record is only carried from load to save.</summary>
public struct DataSave : IValueRecord
{
    public DataGame local;
    public DataGame remote;

    /// <summary>
    /// What the file held that this version does not know, from a newer version, which a write puts back; null for none. It is
    /// no field of the record.
    /// </summary>
    public UnknownFields? Unknown { get; set; }
}

public struct DataPlayer : IValueRecord
{
    public uint id;
    public string name;
}
