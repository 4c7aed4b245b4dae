namespace Quillon;

public enum MetaIoError
{
    NONE = 0,
    NO_SPACE_LEFT_IN_ARRAY = 1,
    HAS_LEFT_SPACE = 2,
    ARRAY_STACK_IS_EMPTY = 3,

    /// <summary>The input ends where a value should start.</summary>
    FAIL_READ = 4,
    TYPE_DONT_MATCH = 5,

    /// <summary>The open array has no element left.</summary>
    DATA_MISSING = 7,

    /// <summary>A number that its field's type can't hold.</summary>
    OUT_OF_RANGE = 8,
    GENERIC = 10,
}

public sealed class MetaException(MetaIoError err) : Exception(err.ToString())
{
    public readonly MetaIoError err = err;
}
