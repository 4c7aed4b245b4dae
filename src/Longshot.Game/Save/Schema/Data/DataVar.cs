namespace Veltrane.Autogen;

/// <summary>One variable of the persistent memory, keyed by the hash of its name. Only the first number is used.</summary>
public struct DataVar : IValueRecord
{
    public double num;
    public double num2;
    public double num3;
    public double num4;
    public string str;
    [Optional] public uint id;
}
