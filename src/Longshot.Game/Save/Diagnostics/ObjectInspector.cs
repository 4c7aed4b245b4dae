/*
 * Walks an object graph depth first and writes it as text. AppendObjectFields chooses the form of
 * each value and calls itself for fields, while AppendElements calls it back for the items of a
 * collection. Both share one StringBuilder and one visited set, which stops cycles from recursing
 * without end.
 */
using System.Reflection;
using System.Text;

namespace Veltrane.Quarn;

/// <summary>Prints any object as an indented tree of its fields.</summary>
public static class ObjectInspector
{
    private const string IndentStep = "    ";

    public static string PrintObjectFields(object? value)
    {
        var text = new StringBuilder();
        // Compares by identity, so two equal but separate objects are both printed in full.
        AppendObjectFields(value, text, "", new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.ToString();
    }

    public static void AppendObjectFields(object? value, StringBuilder sb, string indent, HashSet<object> visited)
    {
        // The order of the cases matters: a string is also IEnumerable and would otherwise be
        // listed character by character. Value types skip the visited check, since each read of
        // such a field boxes a new object.
        if (value is null)
        {
            sb.Append($"{indent}null\n");
        }
        else if (value is not ValueType && !visited.Add(value))
        {
            sb.Append($"{indent}[Already visited]\n");
        }
        else if (value is string or Enum or decimal or DateTime || value.GetType().IsPrimitive)
        {
            sb.Append($"{indent}{value}\n");
        }
        else if (value is IEnumerable collection)
        {
            AppendElements(collection, sb, indent, visited);
        }
        else
        {
            sb.Append($"{indent}{value.GetType().Name}\n");
            // Private fields declared in a base class are not returned, and an auto-property
            // appears under the name of its backing field.
            foreach (var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                sb.Append($"{indent}  {field.Name} ({field.FieldType.Name}): ");
                AppendObjectFields(field.GetValue(value), sb, indent + IndentStep, visited);
            }
        }
    }

    private static void AppendElements(IEnumerable collection, StringBuilder sb, string indent, HashSet<object> visited)
    {
        sb.Append($"{indent}{collection.GetType().Name} (collection)\n");
        var count = 0;
        foreach (var element in collection)
        {
            sb.Append($"{indent}  [{count++}]: ");
            AppendObjectFields(element, sb, indent + IndentStep, visited);
        }

        // IEnumerable offers no count, so emptiness is known only after the loop.
        if (count == 0)
        {
            sb.Append($"{indent}  (empty)\n");
        }
    }
}
