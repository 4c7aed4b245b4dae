using System.Globalization;

namespace Veltrane.Quarn;

/// <summary>A value that is no number reads as 0, and one that is no boolean as false.</summary>
public sealed class ParsedConfigValue(object? value) : IConfigValue
{
    public bool BooleanValue => value is true;

    public string StringValue => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public IEnumerable<byte> ByteArrayValue => [];

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public long LongValue => long.TryParse(StringValue, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
