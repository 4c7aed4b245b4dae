namespace Veltrane.Quarn;

/// <summary>One remote setting, in each of the forms it can be read as.</summary>
public interface IConfigValue
{
    bool BooleanValue { get; }

    string StringValue { get; }

    IEnumerable<byte> ByteArrayValue { get; }

    double DoubleValue { get; }

    long LongValue { get; }
}
