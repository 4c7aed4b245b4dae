namespace Quillon;

/// <summary>
/// What a record held past the fields that this version knows, as a newer version wrote it. A read gathers it, and a write of
/// the record at the same place puts it back after the known fields, as it was, so that a newer save is not written back with
/// less. A place is the record's road from the top through fields alone: a record reached through a list may be another
/// element by the time it is written, so what it held beyond its fields is only counted, and the caller must keep it some other
/// way.
/// </summary>
public sealed class UnknownFields
{
    private readonly Dictionary<string, Encoded> _kept = new(StringComparer.Ordinal);

    /// <summary>How many unknown fields were kept at their places.</summary>
    public int Kept => _kept.Values.Sum(encoded => encoded.Count);

    /// <summary>How many unknown fields stood in records reached through a list, where no write can put them back.</summary>
    public int Unplaced { get; private set; }

    public bool IsEmpty => _kept.Count == 0 && Unplaced == 0;

    /// <summary>The places of what was kept, as the indexes of the fields on the road to each record, joined by dots.</summary>
    public IEnumerable<string> Places => _kept.Keys;

    /// <summary>Begins one read that gathers into this, or one write that puts back what it holds.</summary>
    public Walk Begin() => new(this);

    /// <summary>Values as they stand in the stream, and how many.</summary>
    public readonly record struct Encoded(int Count, byte[] Bytes);

    /// <summary>Where one read or write is in the records: one frame for each open record, and how many lists hold it.</summary>
    public sealed class Walk(UnknownFields fields)
    {
        /// <summary>The mark of a reserved field's place, which holds the field itself rather than what follows the fields.</summary>
        private const string ReservedMark = "=";

        private readonly List<(int Field, string? Place)> _open = [];
        private int _lists;

        internal void AtField(int index)
        {
            if (_open.Count > 0)
            {
                _open[^1] = _open[^1] with { Field = index };
            }
        }

        internal void EnterList() => _lists++;

        internal void LeaveList() => _lists--;

        /// <summary>Opens a record at the current field.</summary>
        /// <returns>What a write must put after its known fields.</returns>
        internal Encoded? Open()
        {
            var place = Here();
            _open.Add((-1, place));
            return place is not null && fields._kept.TryGetValue(place, out var kept) ? kept : null;
        }

        /// <summary>Before the record's array is closed: a read gathers what is left in it, and a write puts back what it held.</summary>
        internal void Close(MetaSyncContext ctx, Encoded? kept)
        {
            var (_, place) = _open[^1];
            _open.RemoveAt(_open.Count - 1);
            if (!ctx.is_read)
            {
                if (kept is { } beyond)
                {
                    Meta.ensure(ctx.writer.WriteEncoded(beyond.Bytes, beyond.Count));
                }
            }
            else if (ReadRest(ctx.reader) is { Count: > 0 } rest)
            {
                Gather(place, rest);
            }
        }

        /// <summary>A reserved field carries whatever a newer version put in it, as it stands.</summary>
        internal void SyncReserved(MetaSyncContext ctx)
        {
            var place = Here() is { } here ? here + ReservedMark : null;
            if (ctx.is_read)
            {
                Meta.ensure(ctx.reader.ReadEncoded(out var bytes));
                if (!bytes.AsSpan().SequenceEqual(Meta.EmptyReserved))
                {
                    Gather(place, new Encoded(1, bytes));
                }
            }
            else
            {
                var kept = place is not null && fields._kept.TryGetValue(place, out var found) ? found.Bytes : Meta.EmptyReserved;
                Meta.ensure(ctx.writer.WriteEncoded(kept, 1));
            }
        }

        private static Encoded ReadRest(IDataReader reader)
        {
            Meta.ensure(reader.ReadRest(out var bytes, out var count));
            return new Encoded(count, bytes);
        }

        /// <summary>The place of a record that opens at the current field; none inside a list.</summary>
        private string? Here() => _lists > 0 ? null : string.Join('.', _open.Select(frame => frame.Field));

        private void Gather(string? place, Encoded found)
        {
            if (place is null)
            {
                fields.Unplaced += found.Count;
            }
            else
            {
                fields._kept[place] = found;
            }
        }
    }
}
