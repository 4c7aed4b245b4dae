/*
 * Wraps one object and converts it on each read. Apart from a stored byte array, which is handed
 * out as it is, every reading goes through StringValue in the invariant culture, so the device's
 * locale can't change a result.
 */
using System.Globalization;
using System.Text;

namespace Veltrane.Quarn.Remote;

/// <summary>One fetched or default value. Unlike <see cref="ParsedConfigValue"/>, a reading that does not fit raises.</summary>
public readonly struct RemoteConfigValue(object value) : IConfigValue
{
    private readonly object _value = value ?? throw new ArgumentNullException(nameof(value));

    public string StringValue => Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// A stored true becomes "True" and matches once lowered; a stored 2 matches neither list and
    /// raises.
    /// </summary>
    public bool BooleanValue => StringValue.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" or "" => false,
        _ => throw new FormatException($"The value '{StringValue}' is not a boolean."),
    };

    public IEnumerable<byte> ByteArrayValue => _value as byte[] ?? Encoding.UTF8.GetBytes(StringValue);

    public double DoubleValue => double.Parse(StringValue, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses whole numbers only: a stored 2.5 raises here but reads well as DoubleValue.
    /// </summary>
    public long LongValue => long.Parse(StringValue, CultureInfo.InvariantCulture);
}
