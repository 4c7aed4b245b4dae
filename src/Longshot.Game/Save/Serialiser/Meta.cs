namespace Quillon;

/// <summary>
/// One operation for each field type, which writes or reads the field as the context says. A failure raises, and
/// <see cref="SyncSafe"/> turns it into a code. Only one sync may run at a time.
/// </summary>
public static partial class Meta
{
    public const int MASK_HEADER_FIELDS_COUNT = 2;

    /// <summary>The reserved field as this version writes it: a record of one empty list.</summary>
    internal static readonly byte[] EmptyReserved = [0x91, 0x90];

    public static Action<string> LogError { get; set; } = _ => { };

    public static Action<string> LogWarn { get; set; } = _ => { };

    public static Action<string> LogDebug { get; set; } = _ => { };

    public static Func<string, string>? L_T { get; set; }

    public static Func<List<string>, string>? L_FromList { get; set; }

    public static Func<List<string>, double, string>? L_Pluralize { get; set; }

    public static Func<List<string>, string, bool>? L_IsPlural { get; set; }

    public static MetaIoError SyncSafe<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = default) where T : IMetaStruct
    {
        try
        {
            Sync(ctx, ref v, opts);
            return MetaIoError.NONE;
        }
        catch (Exception failure)
        {
            LogError($"{failure.Message} {failure.StackTrace}");
            return failure is MetaException known ? known.err : MetaIoError.GENERIC;
        }
    }

    public static void Sync<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = default) where T : IMetaStruct
    {
        IMetaStruct record = v;
        if (ctx.CanWriteField(opts))
        {
            var beyond = ctx.unknown?.Open();
            ensure(ctx.writer.BeginContainer(getWriteFieldsCount(ctx, record) + (beyond?.Count ?? 0)));
            SyncBody(ctx, record, beyond);
        }
        else if (ctx.CanReadField(opts) && Succeeded(ctx.reader.BeginContainer(), opts, "Skipping optional struct field"))
        {
            SyncBody(ctx, record, ctx.unknown?.Open());
            v = (T)record;
        }
    }

    /// <summary>A record that travels with its class id. It is never optional.</summary>
    /// <returns>The record that was read or written.</returns>
    public static IMetaStruct SyncGeneric(MetaSyncContext ctx, IMetaStruct record, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanWriteField(opts))
        {
            var beyond = ctx.unknown?.Open();
            ensure(ctx.writer.BeginContainer(record.getFieldsCount() + 1 + (beyond?.Count ?? 0)));
            ensure(ctx.writer.WriteU32(record.CLASS_ID()));
            SyncBody(ctx, record, beyond);
        }
        else if (ctx.CanReadField(opts))
        {
            ensure(ctx.reader.BeginContainer());
            ensure(ctx.reader.ReadU32(out var id));
            if (ctx.factory!(id) is not { } created)
            {
                LogError($"Could not create struct: {id}");
                throw new MetaException(MetaIoError.TYPE_DONT_MATCH);
            }

            SyncBody(ctx, record = created, ctx.unknown?.Open());
        }

        return record;
    }

    /// <summary>
    /// Writes a record of one empty list; reading passes over whatever stands there. Where the context keeps unknown fields,
    /// what a newer version put there is kept too.
    /// </summary>
    public static void Sync(MetaSyncContext ctx, ref ReservedField v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.unknown is { } unknown && (ctx.CanWriteField(opts) || ctx.CanReadField(opts)))
        {
            unknown.SyncReserved(ctx);
        }
        else if (ctx.CanWriteField(opts))
        {
            ensure(ctx.writer.BeginContainer(1));
            ensure(ctx.writer.BeginContainer(0));
            EndContainer(ctx);
            EndContainer(ctx);
        }
        else if (ctx.CanReadField(opts))
        {
            ctx.reader.SkipElement();
        }
    }

    public static void Reset<T>(ref T v) where T : IMetaStruct, new()
    {
        IMetaStruct record = v ?? new T();
        record.reset();
        v = (T)record;
    }

    /// <returns>A context that reads a serialised copy of the record. It has no factory.</returns>
    public static MetaSyncContext PrepareForClone<T>(T src) where T : IMetaStruct
    {
        var stream = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream));
        Sync(ctx, ref src);
        stream.Position = 0;
        return ctx with { is_read = true, reader = new MsgPackDataReader(stream) };
    }

    public static int getWriteFieldsCount(MetaSyncContext ctx, IMetaStruct v) =>
        ctx.IsMaskUsed() ? v.getWritableFieldsCount() : v.getFieldsCount();

    public static void ensure(MetaIoError err)
    {
        if (err != MetaIoError.NONE)
        {
            throw new MetaException(err);
        }
    }

    public static void checkRead(MetaIoError err, MetaSyncFieldOpts opts) => Succeeded(err, opts, "Skipping optional field");

    /// <summary>
    /// Only an optional field that is missing, because its record ends before it, is passed over: that is how a record written
    /// before the field joined the schema reads. An optional field that is there but does not read is damage, like any other.
    /// </summary>
    public static bool canSkipOptionalRead(MetaIoError err, MetaSyncFieldOpts opts) =>
        err == MetaIoError.DATA_MISSING && opts.HasFlag(MetaSyncFieldOpts.SKIP_OPTIONAL);

    /// <summary>How many of the lowest <paramref name="count"/> bits are set.</summary>
    public static int GetDirtyFieldsCount(long mask, int count) =>
        count < 1 ? 0 : BitOperations.PopCount((ulong)mask << (64 - Math.Min(count, 64)));

    public static void SetFieldDirty(ref long mask, int index) => mask |= 1L << index;

    public static bool IsFieldDirty(long mask, int index) => (mask & (1L << index)) != 0;

    /// <summary>Translates a text field through the four hooks, which must have been set.</summary>
    public static string I18NPick(string raw, List<string> texts, string pluralMarker, double n)
    {
        if (!string.IsNullOrEmpty(raw))
        {
            return L_T!(raw);
        }

        return L_IsPlural!(texts, pluralMarker) ? L_Pluralize!(texts, n) : L_FromList!(texts);
    }

    /// <summary>Called before each field of a record is synced, with its index.</summary>
    public static void AtField(MetaSyncContext ctx, int index) => ctx.unknown?.AtField(index);

    /// <param name="beyond">What the record held past its fields, to be written after them.</param>
    private static void SyncBody(MetaSyncContext ctx, IMetaStruct record, UnknownFields.Encoded? beyond)
    {
        if (ctx.is_read)
        {
            record.reset();
        }

        record.syncFields(ctx);
        ctx.unknown?.Close(ctx, beyond);
        EndContainer(ctx);
    }

    private static void EndContainer(MetaSyncContext ctx) => ensure(ctx.is_read ? ctx.reader.EndContainer() : ctx.writer.EndContainer());

    /// <summary>False for a failed read that is tolerated; any other failure raises.</summary>
    private static bool Succeeded(MetaIoError err, MetaSyncFieldOpts opts, string warning)
    {
        if (canSkipOptionalRead(err, opts))
        {
            LogWarn(warning);
            return false;
        }

        ensure(err);
        return true;
    }
}
