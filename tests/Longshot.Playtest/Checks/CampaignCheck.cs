/*
 * Judges the campaign as a whole: whether it is complete, in a good order, rich enough in each
 * level type, and makes use of what a level file can hold. Run derives the expected keys from
 * LocationType and compares them with the catalogue; the rules follow only when no key is missing,
 * because TypeOf and Build read the level files. Order and type counts look at the campaign alone,
 * while the search for unused parts builds the alternates as well.
 */
using Longshot.Content;
using Longshot.Content.Levels;

namespace Longshot.Playtest.Checks;

/// <summary>The campaign is varied, and with its alternative levels it uses everything that a level can hold.</summary>
internal sealed class CampaignCheck : IContentCheck
{
    private const int LevelsPerType = 3;
    private const string Everywhere = "levels";

    public IEnumerable<Finding> Run(HeadlessHost host)
    {
        GameContent.Register();
        // KeysOf yields exactly LevelsPerLocation keys for each location, so the flat list can be
        // cut back into locations by Chunk here and by the modulo in OrderFaults.
        var campaign = Enum.GetValues<LocationType>().Where(location => location != LocationType.Null).SelectMany(KeysOf).ToList();
        var present = LevelCatalogue.Keys.ToList();

        // Only a whole campaign can be judged; a location without any file is one that is still being built.
        if (campaign.Chunk(LevelCatalogue.LevelsPerLocation).Any(location => !location.Any(present.Contains)))
        {
            return [];
        }

        // At this point each location has at least one file, so a gap is a mistake. The rules are
        // skipped, as they would try to read the missing file.
        if (campaign.Except(present).ToList() is { Count: > 0 } missing)
        {
            return missing.Select(key => new Finding("The level is missing.", FileOf(key)));
        }

        var alternates = present.Where(key => Path.GetDirectoryName(key) == LevelCatalogue.AlternatesFolder);
        return [.. OrderFaults(campaign), .. RareTypes(campaign), .. UnusedParts([.. campaign.Concat(alternates).Select(Build)])];
    }

    /// <summary>
    /// Number 3 gives "03" after the location's name in lower case. The form must equal the
    /// catalogue's keys exactly, since they are compared as plain strings.
    /// </summary>
    private static IEnumerable<string> KeysOf(LocationType location) =>
        Enumerable.Range(1, LevelCatalogue.LevelsPerLocation).Select(number => $"{location}/{number:00}".ToLowerInvariant());

    private static string FileOf(string key) => $"levels/{key}.yaml";

    private static EnumLevelType TypeOf(string key) => LevelCatalogue.Read(key).Type;

    private static LevelDraft Build(string key) =>
        Templates.Build(() => LevelBuilder.Build(key, LevelCatalogue.Read(key), LevelCatalogue.RecordOf(key)));

    private static IEnumerable<Finding> OrderFaults(List<string> campaign)
    {
        foreach (var (index, key) in campaign.Index())
        {
            // The list runs on across locations, so a location's first level is also compared with
            // the boss before it.
            if (index > 0 && TypeOf(key) == TypeOf(campaign[index - 1]))
            {
                yield return new Finding($"It is of the same type as {campaign[index - 1]}.", FileOf(key));
            }

            var isLast = (index + 1) % LevelCatalogue.LevelsPerLocation == 0;
            // The inequality catches both faults: a last level that is no boss, and a boss that is
            // not last.
            if (isLast != (TypeOf(key) == EnumLevelType.BOSS))
            {
                yield return new Finding("A location's last level, and no other, is its boss.", FileOf(key));
            }
        }
    }

    /// <summary>
    /// Walks the enum rather than the levels, so a type that no level has is reported with a count
    /// of 0.
    /// </summary>
    private static IEnumerable<Finding> RareTypes(List<string> campaign) =>
        from type in Enum.GetValues<EnumLevelType>()
        let count = campaign.Count(key => TypeOf(key) == type)
        where count < LevelsPerType
        select new Finding($"There are {count} levels of the type {type}, and {LevelsPerType} are needed.", Everywhere);

    private static IEnumerable<Finding> UnusedParts(List<LevelDraft> levels)
    {
        var files = levels.ConvertAll(level => level.File);
        var stages = files.SelectMany(file => file.Stages).ToList();
        var objects = stages.SelectMany(stage => stage.Objects).ToList();
        // Crews that ride on objects count as people, so armour worn only by them is in use; an
        // object without a crew adds nobody.
        var people = stages.SelectMany(stage => stage.Units).Concat(objects.SelectMany(thing => thing.Crew ?? []));
        var enemyTypes = levels.SelectMany(level => level.Units).Select(unit => unit.UnitObject.Proto.EnemyType);
        var goals = levels.SelectMany(level => level.Stages).SelectMany(stage => stage.Stage.levelStageGoals);
        // Goal classes are found by reflection, so a new subclass in that assembly is demanded of
        // the levels without a change here.
        var goalTypes = typeof(LevelStageGoal).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(LevelStageGoal)));
        var weaponTypes = Enum.GetValues<EnumItemType>().Where(type => Casting.AliasOf(type) is not null);
        // Null is appended as if it were used, because the full list of enum values contains it
        // and it would otherwise be reported.
        return
        [
            .. Unused("enemy type", enemyTypes.Append(EnemyType.Null)),
            .. Unused("armour", people.SelectMany(unit => unit.Wears).Append(DressType.Null)),
            .. Unused("accessory", files.Select(file => file.Accessory).Append(AccessoriesType.Null)),
            .. Unused("stage kind", stages.Select(stage => stage.Kind)),
            .. Unused("stage goal", goals.Select(goal => goal.GetType().Name), goalTypes.Select(type => type.Name)),
            .. Unused("object", objects.Select(thing => thing.Kind)),
            .. Unused("ride", files.Select(file => file.Ride).OfType<RideFile>().Select(ride => ride.Kind)),
            .. Unused("weapon", files.SelectMany(file => file.Weapons), weaponTypes),
            .. Unused("tutorial", stages.Select(stage => stage.Tutorial).OfType<TutorialFile>().Select(tutorial => tutorial.Kind)),
        ];
    }

    private static IEnumerable<Finding> Unused<T>(string what, IEnumerable<T> used) where T : struct, Enum =>
        Unused(what, used, Enum.GetValues<T>());

    /// <summary>
    /// Except is a set difference, so a value yields one finding at most, however often the levels
    /// use the others.
    /// </summary>
    private static IEnumerable<Finding> Unused<T>(string what, IEnumerable<T> used, IEnumerable<T> all) =>
        all.Except(used).Select(unused => new Finding($"No level uses the {what} {unused}.", Everywhere));
}
