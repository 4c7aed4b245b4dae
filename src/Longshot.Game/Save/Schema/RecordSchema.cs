/*
 * Turns a record type's public fields into its class id, field count, reset and sync. Of builds a
 * schema at a type's first use and keeps it, and the members of IValueRecord and SchemaRecord
 * forward to it. The constructor fixes the field order and the defaults. Reset then walks the
 * fields by reflection, while Sync is compiled at first access into a method that calls Meta for
 * each field in the same order.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Quillon;

namespace Veltrane.Autogen;

/// <summary>
/// What all records have in common, worked out once from a record's declaration: its public fields, base fields first and then
/// in the order they are written, are its wire form.
/// </summary>
internal sealed class RecordSchema
{
    private static readonly ConcurrentDictionary<Type, RecordSchema> Schemas = [];
    private static readonly MethodInfo[] Operations = typeof(Meta).GetMethods(BindingFlags.Public | BindingFlags.Static);
    private static readonly MethodInfo AtField = typeof(Meta).GetMethod(nameof(Meta.AtField))!;

    private readonly Type _type;
    private readonly (FieldInfo Field, object? Default)[] _fields;

    private RecordSchema(Type type)
    {
        _type = type;
        // Hashed from the bare type name without its namespace, so renaming a record changes its
        // id.
        ClassId = Hash.CRC28(type.Name);
        // Base fields keep their positions in a derived record. A struct, or a class directly
        // under SchemaRecord, inherits none.
        var inherited = type.BaseType!.IsSubclassOf(typeof(SchemaRecord)) ? Of(type.BaseType)._fields : [];
        // GetFields promises no order, so the metadata tokens restore the declared one, on which
        // the wire positions rest.
        var own = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken);
        _fields = [.. inherited, .. own.Select(field => (field, DefaultOf(field)))];
    }

    public uint ClassId { get; }

    public int FieldCount => _fields.Length;

    /// <summary>
    /// Compiled on first use, so a type that is only reset or asked for its id emits no code.
    /// </summary>
    public Action<IMetaStruct, MetaSyncContext> Sync => field ??= CompileSync();

    public static RecordSchema Of(Type type) => Schemas.GetOrAdd(type, key => new RecordSchema(key));

    /// <summary>Lists and nested records that exist are reset in place, and missing ones are made.</summary>
    public void Reset(IMetaStruct record)
    {
        foreach (var (field, fixedDefault) in _fields)
        {
            // A null default marks a list or nested record, which keeps its instance if it has
            // one. So boss_index becomes -1, while a null list becomes a new empty one.
            var value = fixedDefault ?? field.GetValue(record) ?? Activator.CreateInstance(field.FieldType);
            (value as IList)?.Clear();
            (value as IMetaStruct)?.reset();
            // Needed for existing values too: GetValue boxes a copy of a struct field, and its
            // reset reaches the record only through this write.
            field.SetValue(record, value);
        }
    }

    /// <returns>Null for a list or a nested record.</returns>
    private static object? DefaultOf(FieldInfo field) => field.GetCustomAttribute<ResetsToAttribute>()?.Value ?? field.FieldType switch
    {
        var type when type == typeof(string) => "",
        var type when type.IsValueType && !type.IsAssignableTo(typeof(IMetaStruct)) => Activator.CreateInstance(type),
        _ => null,
    };

    private static MethodInfo OperationFor(FieldInfo field)
    {
        var type = field.FieldType;
        // An overload made for exactly this field type wins over the generic ones.
        if (Operations.FirstOrDefault(method => Takes(method, nameof(Meta.Sync), parameter => parameter == type)) is { } exact)
        {
            return exact;
        }

        var isList = type.IsGenericType;
        var element = isList ? type.GenericTypeArguments[0] : type;
        // An enum goes to SyncEnum and a list of enums to SyncEnums; the polymorphic mark counts
        // only for other types.
        var name = element.IsEnum ? (isList ? nameof(Meta.SyncEnums) : nameof(Meta.SyncEnum))
            : field.IsDefined(typeof(PolymorphicAttribute)) ? nameof(Meta.SyncGeneric)
            : nameof(Meta.Sync);
        // For a List<DataItem> field this picks the Sync that takes a generic type by reference,
        // and closes it over DataItem, not over the list.
        return Operations
            .First(method => method.IsGenericMethod && Takes(method, name, parameter => parameter.IsGenericType == isList))
            .MakeGenericMethod(element);

        // The second parameter is the value by reference, and GetElementType strips the reference.
        // The name is compared first, so the parameters of other methods are not looked at.
        static bool Takes(MethodInfo method, string name, Func<Type, bool> fits) =>
            method.Name == name && fits(method.GetParameters()[1].ParameterType.GetElementType()!);
    }

    /// <summary>
    /// Emits <c>Meta.AtField(ctx, index)</c> and <c>Meta.Sync(ctx, ref record.field, opts)</c> for each field, so that a sync
    /// itself uses no reflection.
    /// </summary>
    private Action<IMetaStruct, MetaSyncContext> CompileSync()
    {
        var method = new DynamicMethod($"{_type.Name}.syncFields", null, [typeof(IMetaStruct), typeof(MetaSyncContext)], _type.Module);
        var il = method.GetILGenerator();
        foreach (var (index, (field, _)) in _fields.Index())
        {
            var opts = field.IsDefined(typeof(OptionalAttribute)) ? MetaSyncFieldOpts.SKIP_OPTIONAL : MetaSyncFieldOpts.NONE;
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldc_I4, index);
            il.Emit(OpCodes.Call, AtField);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldarg_0);
            // Unbox gives a pointer into the box, not a copy, so a read fills the very object the
            // caller passed in.
            il.Emit(_type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, _type);
            il.Emit(OpCodes.Ldflda, field);
            il.Emit(OpCodes.Ldc_I4, (int)opts);
            il.Emit(OpCodes.Call, OperationFor(field));
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<IMetaStruct, MetaSyncContext>>();
    }
}
