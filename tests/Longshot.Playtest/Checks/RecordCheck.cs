/*
 * Walks the authored fields of the records and level records by reflection and looks up the names
 * it finds in their texts. Run collects the aliases, compares them with the files, and sends each
 * record to the first Inspect, which hands every field to the second; the two call each other
 * until only texts are left, and ProblemWith judges those by field name. Content must be
 * registered before anything is looked up.
 */
using Longshot.Content;
using Longshot.Content.Levels;
using Longshot.Content.Records;
using Longshot.Content.Sounds;

namespace Longshot.Playtest.Checks;

/// <summary>Every record file has an alias, and every resource, sound and term that a record or level names exists.</summary>
internal sealed class RecordCheck : IContentCheck
{
    private static readonly string[] TermFields =
        ["name", "info", "desc", "description", "difficulty", "title", "message", "_messageKey", "operationName", "windowHeaderTerm"];

    private static readonly string[] SoundFields = ["shootSfx", "music"];
    private static readonly string[] AliasFields = ["rewardPath", "confEnemy", "confEnemyWeapon"];

    public IEnumerable<Finding> Run(HeadlessHost host)
    {
        GameContent.Register();
        var aliases = ConfigsProtoIdByAliasData.GetAllAliases().ToList();
        // A file's path becomes its alias by losing the folder and the extension and taking
        // forward slashes, so a\b.yaml gives a/b. Files whose names start with an underscore are
        // passed over.
        var strays = Directory.GetFiles(RecordPack.Folder, "*.yaml", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith('_'))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(RecordPack.Folder, file), null).Replace('\\', '/'))
            .Except(aliases)
            .Select(alias => new Finding("The alias table has no row for this file.", $"record {alias}"));
        // DistinctBy keeps the first place for each problem text, so a missing resource that ten
        // records name is reported once.
        return strays
            .Concat(aliases.SelectMany(alias => Inspect(Configs.Get<ConfigIdentifierBase>(alias), $"record {alias}")))
            .Concat(LevelCatalogue.Keys.SelectMany(key => Inspect(LevelCatalogue.RecordOf(key), $"level {key}")))
            .DistinctBy(finding => finding.Problem);
    }

    private static IEnumerable<Finding> Inspect(object? owner, string where) => owner is null or ConfAnimationFloatParameter
        ? []
        : AuthoredFields.Of(owner.GetType()).SelectMany(field => Inspect(field.Name, field.GetValue(owner), where));

    /// <summary>
    /// Items of a list keep the list's field name, so they are judged by the same rule as a single
    /// text. A nested record ends the walk, because it is inspected under its own alias; going on
    /// could also circle between records that refer to each other. Null falls to the last arm and
    /// gives nothing.
    /// </summary>
    private static IEnumerable<Finding> Inspect(string field, object? value, string where) => value switch
    {
        string text => ProblemWith(field, text) is { } problem ? [new Finding(problem, $"{where}: {field}")] : [],
        IList items => items.Cast<object>().SelectMany(item => Inspect(field, item, where)),
        ConfigIdentifierBase or ValueType => [],
        _ => Inspect(value, where),
    };

    /// <summary>Apart from the fields listed above, a text with a slash in it is a resource path.</summary>
    private static string? ProblemWith(string field, string text)
    {
        // The prefix comes first, so that the slash test sees the finished path.
        var path = SoundFields.Contains(field) ? EffectSounds.Folder + text : AliasFields.Contains(field) ? RecordPack.PathOf(text) : text;
        if (path.Contains('/'))
        {
            return ResourceStore.Contains(path) ? null : $"There is no resource at '{path}'.";
        }

        return TermFields.Contains(field) && Terms.Find(text) is null ? $"The term '{text}' has no text." : null;
    }
}
