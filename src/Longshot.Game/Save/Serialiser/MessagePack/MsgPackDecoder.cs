namespace Quillon;

internal enum MsgPackType
{
    Nil,
    Boolean,

    /// <summary>Any signed or unsigned form of up to 32 bits.</summary>
    Integer,
    Int64,
    UInt64,
    Float,
    Array,
    Map,
    Raw,
}

/// <summary>One value, or the header of an array, map or raw value, in which case <paramref name="Integer"/> is its length.</summary>
internal readonly record struct MsgPackToken(MsgPackType Type, long Integer = 0, double Float = 0);

/// <summary>Reads tokens from a seekable stream. Input that cannot be MessagePack raises.</summary>
internal sealed class MsgPackDecoder(Stream stream)
{
    /// <returns>Null at the end of the input.</returns>
    public MsgPackToken? Read() => stream.ReadByte() switch
    {
        < 0 => null,
        <= MsgPackCode.MaxFixInt and var code => new(MsgPackType.Integer, code),
        < MsgPackCode.FixArray and var code => Header(MsgPackType.Map, code - MsgPackCode.FixMap),
        < MsgPackCode.FixRaw and var code => Header(MsgPackType.Array, code - MsgPackCode.FixArray),
        < MsgPackCode.Nil and var code => Header(MsgPackType.Raw, code - MsgPackCode.FixRaw),
        >= MsgPackCode.NegativeFixInt and var code => new(MsgPackType.Integer, (sbyte)code),
        MsgPackCode.Nil => new(MsgPackType.Nil),
        MsgPackCode.False => new(MsgPackType.Boolean, 0),
        MsgPackCode.True => new(MsgPackType.Boolean, 1),
        MsgPackCode.Float => new(MsgPackType.Float, Float: BitConverter.Int32BitsToSingle((int)Bits(4))),
        MsgPackCode.Double => new(MsgPackType.Float, Float: BitConverter.Int64BitsToDouble(Bits(8))),
        MsgPackCode.UInt8 => new(MsgPackType.Integer, Bits(1)),
        MsgPackCode.UInt16 => new(MsgPackType.Integer, Bits(2)),
        MsgPackCode.UInt32 => new(MsgPackType.Integer, Bits(4)),
        MsgPackCode.UInt64 => new(MsgPackType.UInt64, Bits(8)),
        MsgPackCode.Int8 => new(MsgPackType.Integer, (sbyte)Bits(1)),
        MsgPackCode.Int16 => new(MsgPackType.Integer, (short)Bits(2)),
        MsgPackCode.Int32 => new(MsgPackType.Integer, (int)Bits(4)),
        MsgPackCode.Int64 => new(MsgPackType.Int64, Bits(8)),
        MsgPackCode.Raw16 => Header(MsgPackType.Raw, Bits(2)),
        MsgPackCode.Raw32 => Header(MsgPackType.Raw, Bits(4)),
        MsgPackCode.Array16 => Header(MsgPackType.Array, Bits(2)),
        MsgPackCode.Array32 => Header(MsgPackType.Array, Bits(4)),
        MsgPackCode.Map16 => Header(MsgPackType.Map, Bits(2)),
        MsgPackCode.Map32 => Header(MsgPackType.Map, Bits(4)),
        var code => throw new InvalidDataException($"0x{code:x2} starts no MessagePack value."),
    };

    // A wrong cipher key yields noise, whose lengths must be refused before anything is allocated for them.
    private MsgPackToken Header(MsgPackType type, long length) =>
        length <= stream.Length - stream.Position
            ? new MsgPackToken(type, length)
            : throw new InvalidDataException($"A length of {length} runs past the end of the input.");

    private long Bits(int bytes)
    {
        Span<byte> buffer = stackalloc byte[sizeof(long)];
        stream.ReadExactly(buffer[^bytes..]);
        return System.Buffers.Binary.BinaryPrimitives.ReadInt64BigEndian(buffer);
    }
}
