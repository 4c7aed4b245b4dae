namespace Quillon;

[Flags]
public enum MetaSyncContextOpts
{
    NONE = 0,
    USE_MASK = 1,
}

[Flags]
public enum MetaSyncFieldOpts
{
    NONE = 0,

    /// <summary>The field is neither written nor read.</summary>
    SKIP_NOT_IN_MASK = 1,

    /// <summary>The field joined the schema later, so a failed read of it is tolerated.</summary>
    SKIP_OPTIONAL = 2,
}

/// <summary>The direction and the stream of one top-level sync.</summary>
public struct MetaSyncContext
{
    public bool is_read;
    public IDataReader reader;
    public IDataWriter writer;

    /// <summary>Makes the records of polymorphic fields from their class ids.</summary>
    public Func<uint, IMetaStruct?>? factory;
    public MetaSyncContextOpts opts;

    /// <summary>Where set, a read gathers the fields that this version does not know, and a write puts them back.</summary>
    public UnknownFields.Walk? unknown;

    public static MetaSyncContext NewForWrite(IDataWriter writer, MetaSyncContextOpts opts = default) =>
        new() { writer = writer, opts = opts };

    public static MetaSyncContext NewForRead(Func<uint, IMetaStruct?>? factory, IDataReader reader, MetaSyncContextOpts opts = default) =>
        new() { is_read = true, factory = factory, reader = reader, opts = opts };

    public readonly bool CanReadField(MetaSyncFieldOpts fieldOpts) => is_read && !fieldOpts.HasFlag(MetaSyncFieldOpts.SKIP_NOT_IN_MASK);

    public readonly bool CanWriteField(MetaSyncFieldOpts fieldOpts) => !is_read && !fieldOpts.HasFlag(MetaSyncFieldOpts.SKIP_NOT_IN_MASK);

    public readonly bool IsMaskUsed() => opts.HasFlag(MetaSyncContextOpts.USE_MASK);
}
