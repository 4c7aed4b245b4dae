/*
 * Syncs list fields in either direction: a container header with the element count, the elements
 * in order, then the end of the container. The typed overloads hand SyncList the operation for one
 * element, and SyncList opens the list, walks it and closes it. Code that walks a list itself
 * calls SyncBeginList and, unless that returned -1, SyncEndList after the last element. Enum lists
 * pass through one shared static list of ints.
 */
namespace Quillon;

public static partial class Meta
{
    /// <summary>The size of a list that is left out.</summary>
    private const int Skipped = -1;

    /// <summary>
    /// Shared by SyncEnums for every enum type, so its content means something only during one
    /// call.
    /// </summary>
    private static List<int> tmp_enums_list = [];

    private delegate void SyncElement<T>(MetaSyncContext ctx, ref T value, MetaSyncFieldOpts opts);

    public static void Sync(MetaSyncContext ctx, ref List<sbyte> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<byte> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<short> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<ushort> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<int> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<uint> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<long> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<ulong> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<float> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<bool> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<double> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    public static void Sync(MetaSyncContext ctx, ref List<string> v, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, ref v, opts, Sync);

    /// <summary>
    /// A read needs a real instance for each element, because the record's Sync resets and fills
    /// the one it is given.
    /// </summary>
    public static void Sync<T>(MetaSyncContext ctx, ref List<T> v, MetaSyncFieldOpts opts = default) where T : IMetaStruct, new() =>
        SyncList(ctx, ref v, opts, Sync, create: () => new T());

    /// <summary>
    /// The element starts as null on a read; SyncGeneric returns the record that the factory made
    /// from the class id, and the assignment stores it in the list.
    /// </summary>
    public static void SyncGeneric<T>(MetaSyncContext ctx, ref List<T> v, MetaSyncFieldOpts opts = default) where T : IMetaStruct =>
        SyncList(ctx, ref v, opts, (context, ref element, elementOpts) => element = (T)SyncGeneric(context, element, elementOpts));

    public static void SyncEnums<T>(MetaSyncContext ctx, ref List<T> v, MetaSyncFieldOpts opts = default) where T : struct, Enum
    {
        // Filled on a read too: if the field is left out, the ints stay untouched and v gets its
        // own values back. The list must exist already, and the enum's underlying type must be
        // int, or the unboxing throws.
        tmp_enums_list.Clear();
        tmp_enums_list.AddRange(v.Select(value => (int)(object)value));
        Sync(ctx, ref tmp_enums_list, opts);
        if (ctx.is_read)
        {
            v.Clear();
            v.AddRange(tmp_enums_list.Select(number => (T)(object)number));
        }
    }

    public static void ClearList<T>(ref List<T> list) => (list ??= []).Clear();

    /// <returns>The element count, or -1 when the list is left out.</returns>
    public static int SyncBeginListGetSize(MetaSyncContext ctx, ICollection? list, MetaSyncFieldOpts opts)
    {
        var size = Skipped;
        if (ctx.CanWriteField(opts))
        {
            // A null list is written as an empty one, with size 0, which still opens a container
            // that has to be closed.
            ensure(ctx.writer.BeginContainer(size = list?.Count ?? 0));
        }
        else if (ctx.CanReadField(opts) && Succeeded(ctx.reader.BeginContainer(), opts, "Skipping optional array field"))
        {
            ensure(ctx.reader.GetContainerSize(out size));
        }

        return size;
    }

    /// <summary>Also readies a list that is being read, and turns the options into those of the elements.</summary>
    /// <inheritdoc cref="SyncBeginListGetSize"/>
    public static int SyncBeginList<T>(MetaSyncContext ctx, ref List<T> list, ref MetaSyncFieldOpts opts)
    {
        var size = SyncBeginListGetSize(ctx, list, opts);
        // A list that is left out keeps its present content, even if that is null.
        if (ctx.is_read && size != Skipped)
        {
            ClearList(ref list);
            list.EnsureCapacity(size);
        }

        // Leaving out applies to the list as a whole. Once the header has promised a count, a
        // missing element is damage and must raise, so the elements lose the optional flag.
        opts &= ~(MetaSyncFieldOpts.SKIP_NOT_IN_MASK | MetaSyncFieldOpts.SKIP_OPTIONAL);
        return size;
    }

    public static void SyncEndList(MetaSyncContext ctx) => EndContainer(ctx);

    private static void SyncList<T>(
        MetaSyncContext ctx, ref List<T> list, MetaSyncFieldOpts opts, SyncElement<T> sync, Func<T>? create = null)
    {
        var size = SyncBeginList(ctx, ref list, ref opts);
        if (size == Skipped)
        {
            return;
        }

        // Records opened from here to LeaveList have no place of their own, so their unknown
        // fields are only counted.
        ctx.unknown?.EnterList();
        for (var i = 0; i < size; i++)
        {
            if (ctx.is_read)
            {
                // The list was cleared on a read, so element i has to be added before index i
                // exists; on a write it is already there.
                list.Add(create is null ? default! : create());
            }

            // The span is taken anew for each element because Add may have moved the list to a
            // larger array. The element is synced in place, so the list must not grow during the
            // call.
            sync(ctx, ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list)[i], opts);
        }

        ctx.unknown?.LeaveList();
        SyncEndList(ctx);
    }
}
