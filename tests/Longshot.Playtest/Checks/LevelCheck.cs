using Longshot.Content;
using Longshot.Content.Levels;

namespace Longshot.Playtest.Checks;

/// <summary>Every level keeps the authoring rules, in its real scene.</summary>
internal sealed class LevelCheck : IContentCheck
{
    public IEnumerable<Finding> Run(HeadlessHost host)
    {
        GameContent.Register();
        List<Finding> findings = [];
        List<LevelDraft> levels = [];
        foreach (var key in LevelCatalogue.Keys)
        {
            try
            {
                levels.Add(Templates.Build(() => LevelBuilder.Build(key, LevelCatalogue.Read(key), LevelCatalogue.RecordOf(key))));
            }
            catch (InvalidDataException mistake)
            {
                findings.Add(new Finding(mistake.Message, $"levels/{key}.yaml"));
            }
        }

        return [.. findings, .. levels.GroupBy(level => level.Location).SelectMany(Inspect), .. Repeats(levels), .. SharedOpenings(levels)];
    }

    /// <summary>
    /// Two levels that one campaign may hold open on one view: from one combat point, or on one part of their scene from nearly
    /// the same heading. An alternative design never meets the level whose place it takes.
    /// </summary>
    public static IEnumerable<Finding> SharedOpenings(IEnumerable<LevelDraft> levels)
    {
        // An alternative design is blamed rather than the campaign's level that it meets.
        var openings = levels.Where(level => !level.Record.isSpecial)
            .OrderBy(level => Path.GetDirectoryName(level.Key) == LevelCatalogue.AlternatesFolder).Select(Opening.Of).ToList();
        return
            from pair in openings.SelectMany((first, index) => openings.Skip(index + 1), (first, second) => (First: first, Second: second))
            where pair.First.Scene == pair.Second.Scene && CanMeet(pair.First.Level.Key, pair.Second.Level.Key)
            let alike = pair.First.Likeness(pair.Second)
            where alike is not null
            select new Finding(alike, pair.Second.Level.Describe("stage 1"));
    }

    private static bool CanMeet(string first, string second) =>
        Path.GetFileName(first) != Path.GetFileName(second)
        || (Path.GetDirectoryName(first) != LevelCatalogue.AlternatesFolder
            && Path.GetDirectoryName(second) != LevelCatalogue.AlternatesFolder);

    /// <summary>Inspects levels of one location. Only its scenery is brought to life.</summary>
    public static List<Finding> Inspect(IEnumerable<LevelDraft> levels)
    {
        var location = levels.First().Location;
        var scenery = new GameObject(location.SceneName);
        Content.Scenes.LocationScenes.AddColliders(location, scenery.Transform);
        List<Finding> findings = [.. levels.SelectMany(level => LevelRules.Broken(level).Concat(LayoutRules.Broken(level))).Distinct()];
        scenery.DestroyNow();
        return findings;
    }

    private static IEnumerable<Finding> Repeats(List<LevelDraft> levels) =>
        from level in levels
        where !level.Record.isSpecial
        group level by $"{level.Location.SceneName} {string.Join(' ', level.Stages.Select(Layout))}" into alike
        from repeat in alike.Skip(1)
        select new Finding($"It has the same vantages and targets as {alike.First().Key}.", repeat.Describe(""));

    private static string Layout(StageDraft stage) =>
        $"{stage.Vantage.Position} {string.Join(' ', stage.Targets.Select(target => $"{target.Point}").Order())}";

    /// <summary>Where a level's first stage puts the player, and the point that his view opens on.</summary>
    private sealed record Opening(LevelDraft Level, string Scene, Place Vantage, Vector3 Eye, Vector3 Aim)
    {
        /// <summary>Combat points nearer than this are one.</summary>
        private const float SamePointMetres = 1.5f;

        /// <summary>Two views whose middles are this near, seen from headings this close, show one part of the scene alike.</summary>
        private const float SameSightMetres = 12f;

        private const float SameHeadingDegrees = 45f;

        public static Opening Of(LevelDraft level)
        {
            var stage = level.Stages[0];
            var aim = level.Root.pathHolder.playerPathPoints[0].AimPointAc.GetPosition();
            return new Opening(level, level.Location.SceneName, stage.Vantage, stage.Eyes[0], aim);
        }

        /// <summary>How the other one opens as this one does, or nothing.</summary>
        public string? Likeness(Opening other)
        {
            if (Vector3.Distance(Vantage.Position, other.Vantage.Position) < SamePointMetres)
            {
                return $"It opens from the combat point of {Level.Key}, {Vantage.Name}.";
            }

            var (apart, turn) = (Vector3.Distance(Aim, other.Aim), Vector3.Angle((Aim - Eye).Flat, (other.Aim - other.Eye).Flat));
            return apart < SameSightMetres && turn < SameHeadingDegrees
                ? $"From {other.Vantage.Name} it opens on nearly the view of {Level.Key} from {Vantage.Name}: the middles of the two "
                    + $"views are {apart:F0} m apart, and their headings {turn:F0} degrees."
                : null;
        }
    }
}
