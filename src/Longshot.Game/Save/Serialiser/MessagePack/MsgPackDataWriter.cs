/*
 * Encodes values through MsgPackEncoder while a stack of free slots guards the structure. Each
 * value takes a slot of the innermost open array through decSpace. BeginContainer takes one from
 * the parent and pushes the new array's length, and EndContainer pops that entry and reports slots
 * left unfilled. End then expects only the top-level entry to remain.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quillon;

/// <summary>Writes one top-level value, and checks that every array gets exactly the elements it declared.</summary>
public sealed class MsgPackDataWriter : IDataWriter
{
    /// <summary>The free slots of each open array, above one entry for the top level.</summary>
    private readonly Stack<int> space = [];
    private MsgPackEncoder io;

    public MsgPackDataWriter(Stream stream) => reset(stream);

    [MemberNotNull(nameof(io))]
    public void reset(Stream stream)
    {
        io = new MsgPackEncoder(stream);
        space.Clear();
        // The top level has a single slot, so a second value there gets NO_SPACE_LEFT_IN_ARRAY.
        space.Push(1);
    }

    public MetaIoError WriteI8(sbyte v) => WriteI64(v);

    public MetaIoError WriteU8(byte v) => WriteU64(v);

    public MetaIoError WriteI16(short v) => WriteI64(v);

    public MetaIoError WriteU16(ushort v) => WriteU64(v);

    public MetaIoError WriteI32(int v) => WriteI64(v);

    public MetaIoError WriteU32(uint v) => WriteU64(v);

    /// <summary>
    /// Narrower signed types widen to this one with their value unchanged, so the encoder is not
    /// told the field's width.
    /// </summary>
    public MetaIoError WriteI64(long v)
    {
        io.WriteSigned(v);
        return decSpace();
    }

    public MetaIoError WriteU64(ulong v)
    {
        io.WriteUnsigned(v);
        return decSpace();
    }

    public MetaIoError WriteFloat(float v)
    {
        io.WriteFloat(v);
        return decSpace();
    }

    public MetaIoError WriteBool(bool v)
    {
        io.WriteBool(v);
        return decSpace();
    }

    public MetaIoError WriteDouble(double v)
    {
        io.WriteDouble(v);
        return decSpace();
    }

    public MetaIoError WriteRaw(byte[] v)
    {
        io.WriteRaw(v);
        return decSpace();
    }

    public MetaIoError WriteNil()
    {
        io.WriteNil();
        return decSpace();
    }

    public MetaIoError WriteEncoded(byte[] bytes, int count)
    {
        // Takes every slot before any byte goes out: with 2 free and a count of 3, the third pass
        // fails and nothing is written.
        for (var i = 0; i < count; i++)
        {
            if (decSpace() is var err and not MetaIoError.NONE)
            {
                return err;
            }
        }

        io.WriteEncoded(bytes);
        return MetaIoError.NONE;
    }

    /// <summary>
    /// A null text goes out as an empty one, and so reads back as empty, not null.
    /// </summary>
    public MetaIoError WriteString(string? v) => WriteRaw(Encoding.UTF8.GetBytes(v ?? ""));

    public MetaIoError BeginContainer(int len)
    {
        // The array is itself an element of its parent. At the top level, a length of 2 leaves 0
        // below and 2 above; two writes bring that to 0, and EndContainer returns NONE.
        var err = decSpace();
        if (err == MetaIoError.NONE)
        {
            space.Push(len);
            io.WriteArrayHeader(len);
        }

        return err;
    }

    public MetaIoError EndContainer()
    {
        // The bottom entry belongs to the top level and is no array, so it must stay.
        if (space.Count < 2)
        {
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        }

        return space.Pop() == 0 ? MetaIoError.NONE : MetaIoError.HAS_LEFT_SPACE;
    }

    public MetaIoError End() => space.Count == 1 ? MetaIoError.NONE : MetaIoError.ARRAY_STACK_IS_EMPTY;

    private MetaIoError decSpace()
    {
        if (!space.TryPop(out var free) || free < 1)
        {
            return MetaIoError.NO_SPACE_LEFT_IN_ARRAY;
        }

        space.Push(free - 1);
        return MetaIoError.NONE;
    }
}
