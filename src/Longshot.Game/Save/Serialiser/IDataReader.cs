namespace Quillon;

/// <summary>A failed read stores 0 in an integer or flag, and leaves any other value as it was.</summary>
public interface IDataReader
{
    MetaIoError ReadI8(out sbyte v);

    MetaIoError ReadU8(out byte v);

    MetaIoError ReadI16(out short v);

    MetaIoError ReadU16(out ushort v);

    MetaIoError ReadI32(out int v);

    MetaIoError ReadU32(out uint v);

    MetaIoError ReadU64(out ulong v);

    MetaIoError ReadI64(out long v);

    MetaIoError ReadFloat(ref float v);

    MetaIoError ReadBool(out bool v);

    MetaIoError ReadDouble(ref double v);

    MetaIoError ReadString(ref string v);

    /// <summary>Reuses the array when it is long enough.</summary>
    MetaIoError ReadRaw(ref byte[] v, out int length);

    MetaIoError ReadNil();

    MetaIoError BeginContainer();

    MetaIoError GetContainerSize(out int size);

    /// <summary>Passes over the elements that were not read.</summary>
    MetaIoError EndContainer();

    /// <summary>Passes over the open array's next element, if it has one.</summary>
    void SkipElement();

    /// <summary>Passes over the open array's elements that were not read, and gives them as they stand, and how many.</summary>
    MetaIoError ReadRest(out byte[] bytes, out int count);

    /// <summary>Passes over the open array's next element, and gives it as it stands.</summary>
    MetaIoError ReadEncoded(out byte[] bytes);
}
