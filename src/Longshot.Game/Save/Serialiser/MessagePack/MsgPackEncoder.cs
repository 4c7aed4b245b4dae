/*
 * Writes MessagePack values straight to a stream, keeping no state of its own between calls. A
 * number is first matched to a form, a code byte plus a count of payload bytes, and Emit puts both
 * out; where the count is zero, the code itself carries the value. Raw data and arrays get their
 * headers through EmitLength, and the caller must follow an array header with exactly that many
 * values.
 */
namespace Quillon;

/// <summary>Emits each value in its shortest form, except that a signed number never takes an unsigned form.</summary>
internal sealed class MsgPackEncoder(Stream stream)
{
    public void WriteNil() => stream.WriteByte(MsgPackCode.Nil);

    public void WriteBool(bool value) => stream.WriteByte(value ? MsgPackCode.True : MsgPackCode.False);

    public void WriteFloat(float value) => Emit((MsgPackCode.Float, 4), BitConverter.SingleToUInt32Bits(value));

    public void WriteDouble(double value) => Emit((MsgPackCode.Double, 8), BitConverter.DoubleToUInt64Bits(value));

    public void WriteSigned(long value)
    {
        // The first matching arm wins, narrowest first. Int8 takes negatives only, so 200 goes out
        // as Int16 with 00 C8, while -100 is Int8 with 9C, the low byte of its two's complement.
        var form = value switch
        {
            >= -32 and <= MsgPackCode.MaxFixInt => ((byte)value, 0),
            >= sbyte.MinValue and < 0 => (MsgPackCode.Int8, 1),
            >= short.MinValue and <= short.MaxValue => (MsgPackCode.Int16, 2),
            >= int.MinValue and <= int.MaxValue => (MsgPackCode.Int32, 4),
            _ => (MsgPackCode.Int64, 8),
        };
        Emit(form, (ulong)value);
    }

    public void WriteUnsigned(ulong value)
    {
        var form = value switch
        {
            <= MsgPackCode.MaxFixInt => ((byte)value, 0),
            <= byte.MaxValue => (MsgPackCode.UInt8, 1),
            <= ushort.MaxValue => (MsgPackCode.UInt16, 2),
            <= uint.MaxValue => (MsgPackCode.UInt32, 4),
            _ => (MsgPackCode.UInt64, 8),
        };
        Emit(form, value);
    }

    public void WriteRaw(byte[] bytes)
    {
        EmitLength(bytes.Length, fixLimit: 32, MsgPackCode.FixRaw, MsgPackCode.Raw16, MsgPackCode.Raw32);
        stream.Write(bytes);
    }

    /// <summary>Values encoded before, as they stand.</summary>
    public void WriteEncoded(byte[] bytes) => stream.Write(bytes);

    public void WriteArrayHeader(int length) =>
        EmitLength(length, fixLimit: 16, MsgPackCode.FixArray, MsgPackCode.Array16, MsgPackCode.Array32);

    /// <summary>
    /// A length below the limit is added to the code; there is no one-byte length form, so 40 raw
    /// bytes take Raw16 with 00 28.
    /// </summary>
    private void EmitLength(int length, int fixLimit, byte fixCode, byte code16, byte code32) =>
        Emit(length < fixLimit ? ((byte)(fixCode + length), 0) : length <= ushort.MaxValue ? (code16, 2) : (code32, 4), (ulong)length);

    private void Emit((byte Code, int Bytes) form, ulong bits)
    {
        stream.WriteByte(form.Code);
        // The highest byte goes first, as MessagePack demands: 300 in two bytes is 01 2C.
        for (var index = form.Bytes - 1; index >= 0; index--)
        {
            stream.WriteByte((byte)(bits >> (8 * index)));
        }
    }
}
