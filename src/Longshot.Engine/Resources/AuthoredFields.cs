using System.Reflection;

namespace Longshot.Engine;

/// <summary>Finds the fields that make up a type's authored state.</summary>
public static class AuthoredFields
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> Cache = [];

    /// <summary>For a component, what a builder can set and what is marked; for plain data, every field.</summary>
    public static FieldInfo[] Of(Type type)
    {
        if (!Cache.TryGetValue(type, out var fields))
        {
            var isComponent = type.IsAssignableTo(typeof(Component));
            var inherited = type.BaseType is { } parent && parent != typeof(EngineObject) ? Of(parent) : [];
            Cache[type] = fields = [.. inherited, .. type.GetFields(Declared).Where(field => !isComponent || IsAuthored(field))];
        }

        return fields;
    }

    /// <summary>The property that a compiler-made field backs, or else the field: where its name and attributes are.</summary>
    public static MemberInfo DeclarationOf(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) ?? (MemberInfo)field
            : field;

    private static bool IsAuthored(FieldInfo field)
    {
        var declaration = DeclarationOf(field);
        if (declaration.IsDefined(typeof(NotCopiedAttribute)))
        {
            return false;
        }

        return declaration.IsDefined(typeof(WiredAttribute)) || declaration.IsDefined(typeof(CopiedAttribute))
            || field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly
            || declaration is PropertyInfo { SetMethod: { IsPublic: true } or { IsAssembly: true } };
    }
}
