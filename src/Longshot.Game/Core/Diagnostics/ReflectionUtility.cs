/*
 * Looks members up by predicate or by exact name, public or not, static or not. Fields and
 * properties are gathered type by type along Lineage, because reflection on a derived type leaves
 * out the private ones of its base types. Methods come from a single query of the run-time type,
 * so a base type's private methods are not among them.
 */
using System.Reflection;

namespace Veltrane.Quarn.Core;

/// <summary>Finds the members of an object's run-time type. Fields and properties are listed from the root type down.</summary>
public static class ReflectionUtility
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<FieldInfo> GetAllFields(object target, Func<FieldInfo, bool> predicate) =>
        Lineage(target.GetType()).SelectMany(type => type.GetFields(Everything | BindingFlags.DeclaredOnly)).Where(predicate);

    public static IEnumerable<PropertyInfo> GetAllProperties(object target, Func<PropertyInfo, bool> predicate) =>
        Lineage(target.GetType()).SelectMany(type => type.GetProperties(Everything | BindingFlags.DeclaredOnly)).Where(predicate);

    public static IEnumerable<MethodInfo> GetAllMethods(object target, Func<MethodInfo, bool> predicate) =>
        target.GetType().GetMethods(Everything).Where(predicate);

    /// <summary>
    /// Where a derived type hides a field, the one declared nearest the root wins.
    /// </summary>
    public static FieldInfo? GetField(object target, string fieldName) =>
        GetAllFields(target, field => field.Name == fieldName).FirstOrDefault();

    public static PropertyInfo? GetProperty(object target, string propertyName) =>
        GetAllProperties(target, property => property.Name == propertyName).FirstOrDefault();

    /// <summary>
    /// Takes the first of several overloads.
    /// </summary>
    public static MethodInfo? GetMethod(object target, string methodName) =>
        GetAllMethods(target, method => method.Name == methodName).FirstOrDefault();

    /// <summary>
    /// For C derived from B this gives object, B, C.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);
}
