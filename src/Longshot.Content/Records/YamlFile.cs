/*
 * Loads one YAML map and writes its values into objects through reflection. A loader first calls
 * Take for the keys meant for itself, then Fill, then RequireComplete, while the static Read does
 * the whole job for a plain object. Fill matches keys to fields by way of FieldsOf and passes each
 * value to Bind, which picks a binder by the field's type and comes back to Fill for nested maps.
 * A mistake carries the line of the node it concerns.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Longshot.Content.Records;

/// <summary>
/// One data file, bound strictly to an object's fields. A key is a field's or property's name in camel case, without a leading
/// underscore. Enumeration values ignore case and underscores, a vector is a list of numbers, and a design record is its alias.
/// Every mistake raises an <see cref="InvalidDataException"/> that names the file and the line.
/// </summary>
internal sealed class YamlFile
{
    /// <summary>
    /// Shared by all files, so a type is reflected over once.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, FieldInfo>> FieldsByType = [];

    private readonly string _path;
    private readonly YamlMappingNode _root;

    public YamlFile(string path)
    {
        // Must come first, because Mistake puts the path into its message.
        _path = path;
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(DataFile.ReadSharedText(path, GameContent.MostFileBytes)));
            // The pattern takes exactly one document, so an empty file or one with two fails here.
            // The exception passes both handlers below, as InvalidDataException is none of the
            // types they catch.
            _root = stream.Documents is [{ RootNode: YamlMappingNode root }] ? root : throw Mistake(1, "Expected one map of keys.");
        }
        catch (YamlException failure)
        {
            throw Mistake(failure.Start.Line, failure.Message);
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException or ArgumentException)
        {
            throw Mistake(1, failure.Message);
        }
    }

    /// <summary>Applied to every text value.</summary>
    public Func<string, string> Expand { get; init; } = text => text;

    public static T Read<T>(string path) where T : class
    {
        var file = new YamlFile(path);
        // The root is a map, so a T that Bind treats as a text, a number or a list ends in a
        // mistake.
        return (T)file.Bind(file._root, typeof(T));
    }

    /// <summary>Removes a top-level key that is meant for the loader and not for the object.</summary>
    public YamlScalarNode? Take(string key)
    {
        if (!_root.Children.TryGetValue(key, out var node))
        {
            return null;
        }

        // Fill rejects keys that match no field, so the key has to be gone before it runs.
        _root.Children.Remove(key);
        return As<YamlScalarNode>(node, "a single value");
    }

    /// <summary>Sets the fields that the file names, and leaves the others.</summary>
    public void Fill(object target) => Fill(_root, target);

    /// <summary>Call after the last <see cref="Fill(object)"/>.</summary>
    public void RequireComplete(object target) => RequireComplete(_root, target);

    public InvalidDataException Mistake(YamlNode? at, string message) => Mistake((at ?? _root).Start.Line, message);

    private static Dictionary<string, FieldInfo> FieldsOf(Type type)
    {
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            // A field "_hintText" gets the key "hintText", and a property "Levels" gets "levels".
            // Fields declared by the two base classes are left out, so a file that names one gets
            // the unknown key mistake. Two names that end in the same key, such as "_speed" and
            // "Speed", make ToDictionary throw.
            FieldsByType[type] = fields = AuthoredFields.Of(type)
                .Where(field => field.DeclaringType != typeof(Asset) && field.DeclaringType != typeof(ConfigIdentifierBase))
                .ToDictionary(field => KeyOf(AuthoredFields.DeclarationOf(field).Name.TrimStart('_')));
        }

        return fields;

        static string KeyOf(string name) => char.ToLowerInvariant(name[0]) + name[1..];
    }

    private InvalidDataException Mistake(long line, string message) => new($"{Shown(_path)}, line {line}: {message}");

    /// <summary>A shipped file is named as it stands under the data folder, which is where an author finds it in the sources too.</summary>
    private static string Shown(string path)
    {
        var full = Path.GetFullPath(path);
        var shipped = full.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal);
        return shipped ? Path.GetRelativePath(AppContext.BaseDirectory, full) : path;
    }

    private T As<T>(YamlNode node, string expected) where T : YamlNode => node as T ?? throw Mistake(node, $"Expected {expected}.");

    /// <summary>
    /// A null written in the file is no special case: it arrives as the plain text "null", so a
    /// file cannot use it to clear an inherited value.
    /// </summary>
    private string Text(YamlNode node) => As<YamlScalarNode>(node, "a single value").Value ?? "";

    private void Fill(YamlMappingNode map, object target)
    {
        var fields = FieldsOf(target.GetType());
        foreach (var (key, value) in map.Children)
        {
            var field = fields.GetValueOrDefault(Text(key))
                ?? throw Mistake(key, $"Unknown key '{Text(key)}'. The keys here are: {string.Join(", ", fields.Keys)}.");
            // Replaces the whole value. RecordReader fills from the parent file first, so a
            // child's list or nested map takes the place of the parent's and is not merged with
            // it.
            field.SetValue(target, Bind(value, field.FieldType));
        }
    }

    private void RequireComplete(YamlMappingNode map, object target)
    {
        foreach (var (key, field) in FieldsOf(target.GetType()))
        {
            // A null counts as missing only if the field's type does not allow null. A value such
            // as an int left at 0 is never null, so for a required member the map itself is asked
            // whether the key was written.
            var isMissing = field.GetValue(target) is null
                ? new NullabilityInfoContext().Create(field).ReadState == NullabilityState.NotNull
                : !map.Children.ContainsKey(key) && AuthoredFields.DeclarationOf(field).IsDefined(typeof(RequiredMemberAttribute));
            if (isMissing)
            {
                throw Mistake(map, $"The key '{key}' is missing.");
            }
        }
    }

    /// <summary>
    /// A nullable type is bound as the type inside it. The vectors need their own cases before the
    /// last one, which would expect a map of keys. Expand touches only texts bound to string
    /// fields, not numbers, enumeration names or aliases.
    /// </summary>
    private object Bind(YamlNode node, Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var text when text == typeof(string) => Expand(Text(node)),
        { IsEnum: true } choice => BindEnum(node, choice),
        { IsPrimitive: true } primitive => BindPrimitive(node, primitive),
        var vector when vector == typeof(Vector2) => new Vector2(BindNumbers(node, 2)),
        var vector when vector == typeof(Vector3) => new Vector3(BindNumbers(node, 3)),
        var record when record.IsAssignableTo(typeof(ConfigIdentifierBase)) => BindReference(node, record),
        var list when list.IsAssignableTo(typeof(IList)) => BindList(node, list),
        var other => BindObject(node, other),
    };

    private object BindEnum(YamlNode node, Type type)
    {
        var names = Enum.GetNames(type);
        var text = Text(node).Replace("_", "");
        // "sniper_rifle" finds SniperRifle. A number is refused, as only names are compared,
        // although Enum.Parse would take it.
        var name = Array.Find(names, candidate => candidate.Replace("_", "").Equals(text, StringComparison.OrdinalIgnoreCase));
        return Enum.Parse(type, name ?? throw Mistake(node, $"'{Text(node)}' is not one of: {string.Join(", ", names)}."));
    }

    private object BindPrimitive(YamlNode node, Type type)
    {
        try
        {
            // The invariant culture keeps "1.5" the same number on every machine. "1.5" for an int
            // raises a FormatException, and 300 for a byte an OverflowException.
            return Convert.ChangeType(Text(node), type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw Mistake(node, $"'{Text(node)}' is not a valid {type.Name}.");
        }
    }

    private float[] BindNumbers(YamlNode node, int count) =>
        BindList(node, typeof(float[])) is float[] numbers && numbers.Length == count
            ? numbers
            : throw Mistake(node, $"Expected {count} numbers.");

    /// <summary>
    /// Loading the alias here reads the other record as part of this one. It is loaded as a plain
    /// object so that a record of the wrong type gets the same mistake as an unknown alias.
    /// </summary>
    private object BindReference(YamlNode node, Type type) =>
        ResourceStore.Load<object>(RecordPack.PathOf(Text(node))) is { } record && type.IsInstanceOfType(record)
            ? record
            : throw Mistake(node, $"There is no {type.Name} with the alias '{Text(node)}'.");

    private object BindList(YamlNode node, Type type)
    {
        var children = As<YamlSequenceNode>(node, "a list").Children;
        var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var elements = Array.CreateInstance(elementType, children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            elements.SetValue(Bind(children[i], elementType), i);
        }

        // A list type is built by its constructor that takes a sequence. The brackets make the
        // array a single argument; passed bare, a string[] would be spread out as several.
        return type.IsArray ? elements : Activator.CreateInstance(type, [elements])!;
    }

    private object BindObject(YamlNode node, Type type)
    {
        var map = As<YamlMappingNode>(node, "a map of keys");
        // Activator does not enforce required members, hence the check after filling. A struct
        // stays boxed in this variable, so the fields are set on the same copy that is returned.
        var target = Activator.CreateInstance(type)!;
        Fill(map, target);
        RequireComplete(map, target);
        return target;
    }
}
