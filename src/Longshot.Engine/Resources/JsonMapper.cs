using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Longshot.Engine;

/// <summary>
/// Maps JSON objects to public fields by exact name, with enumerations as numbers. An absent field keeps its initial value and
/// an unknown name is ignored.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its field.</exception>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The JSON text holds no object.");

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
        {
            type.Properties.Remove(property);
        }
    }
}
