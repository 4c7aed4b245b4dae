/*
 * Defines the output side of a sync, where each call reports failure through its MetaIoError
 * result.
 */
namespace Quillon;

public interface IDataWriter
{
    MetaIoError WriteI8(sbyte v);

    MetaIoError WriteU8(byte v);

    MetaIoError WriteI16(short v);

    MetaIoError WriteU16(ushort v);

    MetaIoError WriteI32(int v);

    MetaIoError WriteU32(uint v);

    MetaIoError WriteI64(long v);

    MetaIoError WriteU64(ulong v);

    MetaIoError WriteFloat(float v);

    MetaIoError WriteBool(bool v);

    MetaIoError WriteDouble(double v);

    MetaIoError WriteString(string? v);

    MetaIoError WriteRaw(byte[] v);

    /// <summary>
    /// The length comes first, so exactly that many elements must follow before EndContainer; a
    /// nested array counts as one.
    /// </summary>
    MetaIoError BeginContainer(int len);

    MetaIoError EndContainer();

    /// <summary>
    /// Called after the last value, to check that no array is still open.
    /// </summary>
    MetaIoError End();

    MetaIoError WriteNil();

    /// <summary>Writes <paramref name="count"/> values that are already encoded, as they stand.</summary>
    MetaIoError WriteEncoded(byte[] bytes, int count);
}
