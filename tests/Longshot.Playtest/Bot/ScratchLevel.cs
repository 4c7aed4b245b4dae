using Longshot.Content.Levels;
using Longshot.Content.Records;

namespace Longshot.Playtest.Bot;

/// <summary>A level that is written on the spot, and takes the place of the campaign's second.</summary>
internal static class ScratchLevel
{
    public const string Key = "forest/02";

    /// <summary>Call while a template is being built.</summary>
    /// <param name="key">The level whose record it takes over; by default the second.</param>
    public static LevelDraft Draft(string yaml, string key = Key)
    {
        var path = Path.Combine(Device.DataFolder, "level.yaml");
        File.WriteAllText(path, yaml);
        var (file, record) = (YamlFile.Read<LevelFile>(path), LevelCatalogue.RecordOf(key));
        (record.levelType, record.accessoriesType, record.weponsTypes) = (file.Type, file.Accessory, file.Weapons);
        record.prefabPath = "Levels/test";
        return LevelBuilder.Build(key, file, record);
    }

    public static void Start(HeadlessHost host, string yaml)
    {
        LevelLauncher.Start(host, Key);
        Replace(yaml);
    }

    /// <summary>Restarts the running level as this one.</summary>
    public static void Replace(string yaml)
    {
        var level = Templates.Build(() => Draft(yaml));
        ResourceStore.Register(level.Record.prefabPath, () => level.Root.GameObject);
        GameContext.Instance.CurrentConfLevel = level.Record;
        SceneManager.FindFirst<LevelController>()!.ReloadLevel();
    }
}
