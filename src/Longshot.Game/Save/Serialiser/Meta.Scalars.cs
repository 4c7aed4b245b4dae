/*
 * Syncs a field that holds one value, such as a number, a string or a byte array, in the direction
 * that the context sets. Each overload pairs the writer call and the reader call for its type,
 * which must agree on the stored form, and SyncScalar runs one of them or neither. The list
 * overloads use these same methods for their elements. An enum travels as an int.
 */
namespace Quillon;

public static partial class Meta
{
    /// <summary>
    /// Takes the value by ref so that a read can work with what is already there. Reads that use
    /// out assign the field even when they report an error, so an optional field that was missing
    /// holds whatever the reader put there.
    /// </summary>
    private delegate MetaIoError Read<T>(IDataReader reader, ref T value);

    public static void Sync(MetaSyncContext ctx, ref sbyte v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteI8(value), (reader, ref value) => reader.ReadI8(out value));

    public static void Sync(MetaSyncContext ctx, ref byte v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteU8(value), (reader, ref value) => reader.ReadU8(out value));

    public static void Sync(MetaSyncContext ctx, ref short v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteI16(value), (reader, ref value) => reader.ReadI16(out value));

    public static void Sync(MetaSyncContext ctx, ref ushort v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteU16(value), (reader, ref value) => reader.ReadU16(out value));

    public static void Sync(MetaSyncContext ctx, ref int v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteI32(value), (reader, ref value) => reader.ReadI32(out value));

    public static void Sync(MetaSyncContext ctx, ref uint v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteU32(value), (reader, ref value) => reader.ReadU32(out value));

    public static void Sync(MetaSyncContext ctx, ref long v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteI64(value), (reader, ref value) => reader.ReadI64(out value));

    public static void Sync(MetaSyncContext ctx, ref ulong v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteU64(value), (reader, ref value) => reader.ReadU64(out value));

    public static void Sync(MetaSyncContext ctx, ref float v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteFloat(value), (reader, ref value) => reader.ReadFloat(ref value));

    public static void Sync(MetaSyncContext ctx, ref bool v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteBool(value), (reader, ref value) => reader.ReadBool(out value));

    public static void Sync(MetaSyncContext ctx, ref double v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteDouble(value), (reader, ref value) => reader.ReadDouble(ref value));

    public static void Sync(MetaSyncContext ctx, ref string v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteString(value), (reader, ref value) => reader.ReadString(ref value));

    public static void Sync(MetaSyncContext ctx, ref byte[] v, MetaSyncFieldOpts opts = default) =>
        SyncScalar(ctx, ref v, opts, (writer, value) => writer.WriteRaw(value), ReadExactRaw);

    /// <summary>
    /// The enum's underlying type must be int, since both casts go through a box, and any other
    /// type throws. A number without a named member is accepted: a stored 7 in an enum of 0 to 2
    /// becomes the value 7 without an error.
    /// </summary>
    public static void SyncEnum<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = default) where T : struct, Enum
    {
        var number = (int)(object)v;
        // A field that is skipped leaves the number as it was, so v gets its own value back.
        Sync(ctx, ref number, opts);
        v = (T)(object)number;
    }

    /// <summary>
    /// ReadRaw reports the length apart from the array, so the array is cut or grown to match: 5
    /// bytes read into an array of 8 leave one of 5. The write side passes on the array alone, and
    /// its length must therefore be that of the data. After an error the array is not resized.
    /// </summary>
    private static MetaIoError ReadExactRaw(IDataReader reader, ref byte[] value)
    {
        var err = reader.ReadRaw(ref value, out var length);
        if (err == MetaIoError.NONE)
        {
            Array.Resize(ref value, length);
        }

        return err;
    }

    /// <summary>
    /// With SKIP_NOT_IN_MASK neither branch runs, and v and the stream stay untouched. A failed
    /// write raises whatever the options say; a failed read is passed over only if the field is
    /// optional and its record has ended, and raises otherwise.
    /// </summary>
    private static void SyncScalar<T>(
        MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts, Func<IDataWriter, T, MetaIoError> write, Read<T> read)
    {
        if (ctx.CanWriteField(opts))
        {
            ensure(write(ctx.writer, v));
        }
        else if (ctx.CanReadField(opts))
        {
            checkRead(read(ctx.reader, ref v), opts);
        }
    }
}
