/*
 * Recognises the errors of a full disk, can raise one on purpose, and estimates an object's size
 * by walking its instance fields through reflection.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    private const int DiskFullCode = 112;
    private const int HandleDiskFullCode = 39;

    /// <summary>What a full disk is reported as outside Windows.</summary>
    private const int NoSpaceLeftCode = 28;

    /// <summary>
    /// The low 16 bits of the HResult carry the Windows code: 0x80070070 gives 0x70, which is 112.
    /// The other code is compared whole, and only for an IOException.
    /// </summary>
    public static bool IsStorageFullException(this Exception e) =>
        (e.HResult & 0xFFFF) is DiskFullCode or HandleDiskFullCode || e is IOException { HResult: NoSpaceLeftCode };

    public static void SimulateStorageFullException() =>
        throw new IOException("Pretending that storage is full!", unchecked((int)0x80070070));

    /// <summary>A rough count of the bytes that an object holds on to. What is reached twice counts once.</summary>
    public static long GetApproxMemSize(this object? obj, int str_symb_size = sizeof(char)) =>
        MemSize(obj, str_symb_size, new HashSet<object?>(ReferenceEqualityComparer.Instance));

    private static long MemSize(object? obj, int symbolSize, HashSet<object?> seen)
    {
        // Remembering visited objects also ends the walk on circular references.
        if (!seen.Add(obj))
        {
            return 0;
        }

        return obj?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Sum(FieldSize) ?? IntPtr.Size;

        // A value field costs only its slot, while a reference also costs what it leads to. An
        // int[10] field takes 8 + 40 bytes in a 64-bit process.
        long FieldSize(FieldInfo field) => SlotSize(field.FieldType) + (field.FieldType.IsValueType ? 0 : field.GetValue(obj) switch
        {
            string[] texts => texts.LongLength * (IntPtr.Size + symbolSize),
            Array array => array.LongLength * SlotSize(array.GetType().GetElementType()!),
            string text => symbolSize * text.Length,
            var other => MemSize(other, symbolSize, seen),
        });

        // An enum counts as 4 bytes, whatever its underlying type.
        static long SlotSize(Type type) => type.IsEnum ? sizeof(int) : RuntimeHelpers.SizeOf(type.TypeHandle);
    }
}
