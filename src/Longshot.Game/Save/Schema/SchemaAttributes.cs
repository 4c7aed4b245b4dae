namespace Veltrane.Autogen;

/// <summary>A field added later. When old data lacks it, an integer or flag reads 0 and anything else stays reset.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class OptionalAttribute : Attribute;

/// <summary>The value after a reset, where that is not zero or empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class ResetsToAttribute(object value) : Attribute
{
    public object Value { get; } = value;
}

/// <summary>A list whose elements may be of derived types, and so travel with their class ids.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class PolymorphicAttribute : Attribute;
