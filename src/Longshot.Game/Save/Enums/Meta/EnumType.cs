namespace Veltrane.Autogen;

/// <summary>The type of an argument of a configuration test.</summary>
public enum EnumType
{
    STRING = 0,
    INT = 1,
    FLOAT = 2,
    BOOL = 3,
}
