/*
 * Gives record types a static class id, taken from their schema, and struct records a reset by
 * reference.
 */
using Quillon;

namespace Veltrane.Autogen;

public static class RecordExtensions
{
    extension<T>(T) where T : IMetaStruct
    {
        public static uint STATIC_CLASS_ID => RecordSchema.Of(typeof(T)).ClassId;
    }

    /// <summary>
    /// The reference matters: a reset through the interface would change only a boxed copy.
    /// </summary>
    public static void reset<T>(this ref T record) where T : struct, IValueRecord => Meta.Reset(ref record);
}
