namespace Veltrane.Autogen;

/// <summary>Local times, as invariant-culture texts.</summary>
public struct DataGlobalTime : IValueRecord
{
    public string lastEntryTime;
    public string firstEntryTime;
}
