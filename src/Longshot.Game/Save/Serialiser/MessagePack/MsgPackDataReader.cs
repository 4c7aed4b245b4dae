using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quillon;

/// <summary>Reads values by position, keeping count of what is left in each open array. The stream must be seekable.</summary>
public sealed class MsgPackDataReader : IDataReader
{
    /// <summary>The writer writes only well-formed texts, so any other is damage, and raises rather than turning into U+FFFD.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Stack<ContainerPosition> stack = [];
    private Stream stream;
    private MsgPackDecoder io;

    public MsgPackDataReader(Stream stream) => reset(stream);

    [MemberNotNull(nameof(stream), nameof(io))]
    public void reset(Stream source)
    {
        stream = source;
        io = new MsgPackDecoder(source);
        stack.Clear();
    }

    public void setPos(long pos)
    {
        stream.Position = pos;
        stack.Clear();
    }

    public MetaIoError ReadI8(out sbyte v) => NextInteger(out v, MsgPackType.Integer);

    public MetaIoError ReadU8(out byte v) => NextInteger(out v, MsgPackType.Integer);

    public MetaIoError ReadI16(out short v) => NextInteger(out v, MsgPackType.Integer);

    public MetaIoError ReadU16(out ushort v) => NextInteger(out v, MsgPackType.Integer);

    public MetaIoError ReadI32(out int v) => NextInteger(out v, MsgPackType.Integer);

    public MetaIoError ReadU32(out uint v) => NextInteger(out v, MsgPackType.Integer);

    public MetaIoError ReadU64(out ulong v) => NextInteger(out v, MsgPackType.Integer, MsgPackType.Int64, MsgPackType.UInt64);

    public MetaIoError ReadI64(out long v) => NextInteger(out v, MsgPackType.Integer, MsgPackType.Int64, MsgPackType.UInt64);

    public MetaIoError ReadBool(out bool v)
    {
        var err = NextInteger(out byte number, MsgPackType.Boolean, MsgPackType.Integer);
        v = number != 0;
        return err is MetaIoError.NONE && number > 1 ? MetaIoError.OUT_OF_RANGE : err;
    }

    public MetaIoError ReadFloat(ref float v) => NextReal(ref v, MsgPackType.Float, MsgPackType.Integer);

    public MetaIoError ReadDouble(ref double v) =>
        NextReal(ref v, MsgPackType.Float, MsgPackType.Integer, MsgPackType.Int64, MsgPackType.UInt64);

    public MetaIoError ReadString(ref string v)
    {
        byte[] bytes = [];
        var err = ReadRaw(ref bytes, out _);
        if (err == MetaIoError.NONE)
        {
            v = StrictUtf8.GetString(bytes, 0, bytes.Length);
        }

        return err;
    }

    public MetaIoError ReadRaw(ref byte[] v, out int length)
    {
        var err = NextElement(out var token, MsgPackType.Raw);
        length = (int)token.Integer;
        if (err == MetaIoError.NONE)
        {
            v = v?.Length >= length ? v : new byte[length];
            stream.ReadExactly(v, 0, length);
        }

        return err;
    }

    public MetaIoError ReadNil() => NextElement(out _, MsgPackType.Nil);

    public MetaIoError BeginContainer()
    {
        var err = Next(out var token, MsgPackType.Array);
        if (err == MetaIoError.NONE)
        {
            stack.Push(new ContainerPosition(max: (int)token.Integer - 1, curr: 0));
        }

        return err;
    }

    public MetaIoError GetContainerSize(out int size)
    {
        size = stack.Peek().max + 1;
        return MetaIoError.NONE;
    }

    public MetaIoError EndContainer()
    {
        if (stack.Count == 0)
        {
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        }

        SkipTrailingFields();
        stack.Pop();
        Advance();
        return MetaIoError.NONE;
    }

    public void SkipElement()
    {
        if (ContainerEntriesLeft() >= 0)
        {
            SkipField();
            Advance();
        }
    }

    public MetaIoError ReadRest(out byte[] bytes, out int count)
    {
        count = Math.Max(ContainerEntriesLeft() + 1, 0);
        var start = stream.Position;
        SkipTrailingFields();
        bytes = Since(start);
        return MetaIoError.NONE;
    }

    public MetaIoError ReadEncoded(out byte[] bytes)
    {
        bytes = [];
        if (ContainerEntriesLeft() < 0)
        {
            return MetaIoError.DATA_MISSING;
        }

        var start = stream.Position;
        SkipElement();
        bytes = Since(start);
        return MetaIoError.NONE;
    }

    /// <summary>The bytes from <paramref name="start"/> to where the stream is.</summary>
    private byte[] Since(long start)
    {
        var end = stream.Position;
        var bytes = new byte[end - start];
        stream.Position = start;
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The elements after the next one: negative when the open array is used up.</summary>
    private int ContainerEntriesLeft() => stack.TryPeek(out var top) ? top.max - top.curr : 0;

    private void SkipTrailingFields()
    {
        while (ContainerEntriesLeft() >= 0)
        {
            SkipElement();
        }
    }

    // Counts instead of recursing, so that deeply nested input cannot overflow the stack. An input that ends inside the element
    // is damage: what was passed over may be kept, and must be whole.
    private void SkipField()
    {
        for (var pending = 1L; pending > 0; pending--)
        {
            var token = io.Read() ?? throw new InvalidDataException("The input ends inside a value.");
            switch (token.Type)
            {
                case MsgPackType.Array:
                    pending += token.Integer;
                    break;
                case MsgPackType.Map:
                    pending += 2 * token.Integer;
                    break;
                case MsgPackType.Raw:
                    stream.Position += token.Integer;
                    break;
            }
        }
    }

    private void Advance()
    {
        if (stack.TryPop(out var top))
        {
            stack.Push(top with { curr = top.curr + 1 });
        }
    }

    /// <summary>
    /// Reads a whole number of the field's own type. The writer writes each in its type, so a number that the type can't hold
    /// (-1 in a count, 300 in a byte, a 64-bit number in a 32-bit field) is damage, as a wrong type is: read as the bits that
    /// fit, it would be a count of four billion, written back so.
    /// </summary>
    private MetaIoError NextInteger<T>(out T v, params ReadOnlySpan<MsgPackType> accepted) where T : IBinaryInteger<T>
    {
        var err = Next(out var token, accepted);
        if (err is MetaIoError.NONE or MetaIoError.TYPE_DONT_MATCH)
        {
            Advance();
        }

        v = T.Zero;
        if (err != MetaIoError.NONE)
        {
            return err;
        }

        try
        {
            v = token.Type == MsgPackType.UInt64 ? T.CreateChecked((ulong)token.Integer) : T.CreateChecked(token.Integer);
            return MetaIoError.NONE;
        }
        catch (OverflowException)
        {
            Meta.LogWarn($"A number out of its field's range: {(token.Type == MsgPackType.UInt64 ? (ulong)token.Integer : token.Integer)}");
            return MetaIoError.OUT_OF_RANGE;
        }
    }

    /// <remarks>A finite number that the field's type can only hold as an infinity is out of its range, as a whole one is.</remarks>
    private MetaIoError NextReal<T>(ref T v, params ReadOnlySpan<MsgPackType> accepted) where T : IFloatingPoint<T>
    {
        var err = NextElement(out var token, accepted);
        if (err == MetaIoError.NONE)
        {
            var (read, finite) = token.Type switch
            {
                MsgPackType.Float => (T.CreateTruncating(token.Float), double.IsFinite(token.Float)),
                MsgPackType.UInt64 => (T.CreateTruncating((ulong)token.Integer), true),
                _ => (T.CreateTruncating(token.Integer), true),
            };
            if (finite && !T.IsFinite(read))
            {
                Meta.LogWarn($"A number out of its field's range: {token.Float}");
                return MetaIoError.OUT_OF_RANGE;
            }

            v = read;
        }

        return err;
    }

    private MetaIoError NextElement(out MsgPackToken token, params ReadOnlySpan<MsgPackType> accepted)
    {
        var err = Next(out token, accepted);
        if (err == MetaIoError.NONE)
        {
            Advance();
        }

        return err;
    }

    /// <summary>Reads a token without counting it as an element. On failure the token is all zeros.</summary>
    private MetaIoError Next(out MsgPackToken token, params ReadOnlySpan<MsgPackType> accepted)
    {
        token = default;
        if (ContainerEntriesLeft() < 0)
        {
            return MetaIoError.DATA_MISSING;
        }

        if (io.Read() is not { } found)
        {
            return MetaIoError.FAIL_READ;
        }

        if (!accepted.Contains(found.Type))
        {
            Meta.LogWarn($"Got type: {found.Type}");
            return MetaIoError.TYPE_DONT_MATCH;
        }

        token = found;
        return MetaIoError.NONE;
    }

    /// <param name="max">The index of the array's last element.</param>
    /// <param name="curr">How many elements were consumed.</param>
    private readonly record struct ContainerPosition(int max, int curr);
}
