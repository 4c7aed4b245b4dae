using Longshot.Content.Levels;
using Longshot.Content.Pictures;

namespace Longshot.Content.Records;

/// <summary>Registers a design record for every row of the alias table. Each is read from Data/records on first use.</summary>
internal sealed class RecordPack : IContentPack
{
    public static string Folder { get; } = Path.Combine(GameContent.DataFolder, "records");

    public static string PathOf(string alias) => $"{Configs.ConfigsPath}/{alias}";

    public void Register()
    {
        var reader = new RecordReader(Folder);
        foreach (var (protoId, alias) in ConfigsProtoIdByAliasData.GetAllEntries())
        {
            ResourceStore.Register(PathOf(alias), () => WithLevels(reader.Read(new ConfigInfo(protoId, alias))));
        }

        // The currency signs that the stock records put inside texts.
        foreach (var icon in (string[])["coin", "token", "star"])
        {
            ResourceStore.Register($"UI/InlineIcons/{icon}", () => Icons.Inline(icon));
        }
    }

    /// <summary>A location's levels are its level files, and one without any is left out of the campaign.</summary>
    private static ConfigIdentifierBase WithLevels(ConfigIdentifierBase record)
    {
        if (record is ConfLocation place)
        {
            place.levels = LevelCatalogue.CampaignOf(place._locationType);
        }

        (record as ConfGameLevels)?.locations.RemoveAll(location => location.levels.Count == 0);
        return record;
    }
}
