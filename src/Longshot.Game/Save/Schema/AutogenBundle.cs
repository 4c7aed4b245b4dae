using Quillon;

namespace Veltrane.Autogen;

public static class AutogenBundle
{
    private static readonly Lazy<Dictionary<uint, Type>> TypesById = new(() => typeof(AutogenBundle).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(SchemaRecord)) || type.IsAssignableTo(typeof(IValueRecord))))
        .ToDictionary(type => RecordSchema.Of(type).ClassId));

    /// <returns>A reset reference record, a zero-filled value record, or null for an unknown class id.</returns>
    public static IMetaStruct? createById(uint classId) =>
        TypesById.Value.TryGetValue(classId, out var type) ? (IMetaStruct?)Activator.CreateInstance(type) : null;
}
