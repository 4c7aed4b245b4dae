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

        return [.. findings, .. levels.GroupBy(level => level.Location).SelectMany(Inspect), .. Repeats(levels)];
    }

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
}
