namespace Longshot.Content.Records;

/// <summary>
/// Reads design records from a folder whose files mirror their aliases. Besides its fields, a file names its <c>class</c>, or the
/// file that it <c>extends</c>, whose keys it inherits. "{alias}" in a text stands for the alias of the record being read.
/// </summary>
internal sealed class RecordReader(string folder)
{
    public ConfigIdentifierBase Read(ConfigInfo identity)
    {
        var (record, file) = Read(identity.Alias, identity.Alias, []);
        file.RequireComplete(record);
        record._configInfo = identity;

        // Menus translate these records' asset names, and a file name such as "default" would not tell them apart.
        record.AssetName = (record as ProtoEquipment)?.name ?? (record as ConfStat)?.name ?? "";
        return record;
    }

    private static ConfigIdentifierBase Create(YamlFile file)
    {
        var name = file.Take("class") ?? throw file.Mistake(null, "A record needs a 'class' or 'extends' key.");
        var anchor = typeof(ConfigIdentifierBase);
        return anchor.Assembly.GetType($"{anchor.Namespace}.{name.Value}") is { IsAbstract: false } type && type.IsSubclassOf(anchor)
            ? (ConfigIdentifierBase)Activator.CreateInstance(type)!
            : throw file.Mistake(name, $"'{name.Value}' is not a class of design record.");
    }

    private (ConfigIdentifierBase Record, YamlFile File) Read(string name, string alias, HashSet<string> heirs)
    {
        var file = new YamlFile(PathOf(name)) { Expand = text => text.Replace("{alias}", alias) };
        heirs.Add(name);
        var record = file.Take("extends") switch
        {
            null => Create(file),
            { Value: { } parent } when !heirs.Contains(parent) && File.Exists(PathOf(parent)) => Read(parent, alias, heirs).Record,
            var parent => throw file.Mistake(parent, $"'{parent.Value}' does not exist, or extends this file in turn."),
        };
        file.Fill(record);
        return (record, file);
    }

    private string PathOf(string name) => Path.Combine(folder, $"{name}.yaml");
}
