/*
 * Decides for each field whether a masked sync skips it: SyncMaskHeader passes the mask first,
 * then each GetNextOpts steps the index on from -1 and tests that bit.
 */
namespace Quillon;

/// <summary>Walks the fields of a record that, in masked mode, holds only the fields whose bit is set.</summary>
public struct BitfieldsContext(MetaSyncContext ctx, long fieldsMask)
{
    private const int MaskBits = 64;

    public long fields_mask = fieldsMask;
    public int curr_field_idx = -1;
    public MetaSyncContext ctx = ctx;
    public bool use_mask = ctx.IsMaskUsed();

    public void SyncMaskHeader()
    {
        if (use_mask)
        {
            // A nil stands before the mask, on reading as on writing.
            Meta.ensure(ctx.is_read ? ctx.reader.ReadNil() : ctx.writer.WriteNil());
            Meta.Sync(ctx, ref fields_mask);
        }
    }

    public MetaSyncFieldOpts GetNextOpts()
    {
        Advance();
        return GetCurrentOpts();
    }

    /// <summary>
    /// Fields from index 64 on have no bit in the mask, so they are not skipped.
    /// </summary>
    public readonly MetaSyncFieldOpts GetCurrentOpts() =>
        use_mask && curr_field_idx < MaskBits && !Meta.IsFieldDirty(fields_mask, curr_field_idx)
            ? MetaSyncFieldOpts.SKIP_NOT_IN_MASK
            : MetaSyncFieldOpts.NONE;

    public void Advance() => curr_field_idx++;
}
