/*
 * Turns four old buff lists into one upgrade entry each, once per save. Load must run before
 * Migrate, since it supplies both the tag list and the record to change. A tag marks the
 * conversion as done, and Save puts the tags back in the record.
 */
namespace Veltrane.Quarn;

/// <summary>Converts old saves, and remembers which conversions are done.</summary>
public sealed class Migration : IPersistent
{
    public const string MIGRATION_UPGRADES_TO_1_12_0 = "MIGRATION_UPGRADES_TO_1.12.0";

    private const uint BuffLevelsPerUpgrade = 3;

    private List<string> _tags = [];
    private DataGame _data = null!;

    public void Load(DataGame data) => (_tags, _data) = (data.migration.tags, data);

    public void Save(DataGame data) => data.migration.tags = _tags;

    /// <summary>Runs after the load. It changes the loaded record's lists, which the other structures share.</summary>
    public void Migrate() => MigrateBuffsToUpgrades();

    private void MigrateBuffsToUpgrades()
    {
        // Without this check a second run would add the same four upgrades again, since Convert
        // appends without looking for an existing entry.
        if (_tags.Contains(MIGRATION_UPGRADES_TO_1_12_0))
        {
            return;
        }

        Convert(_data.buffs.pistol_buffs, "upgrades/pistol_upgrades");
        Convert(_data.buffs.buffs, "upgrades/sniper_rifle_upgrades");
        Convert(_data.buffs.riffle_buffs, "upgrades/ar_upgrades");
        Convert(_data.buffs.rl_buffs, "upgrades/rl_upgrades");
        _tags.Add(MIGRATION_UPGRADES_TO_1_12_0);
    }

    /// <summary>
    /// Sums the levels and divides as whole numbers: levels 2, 3 and 2 make 7, which gives level 2.
    /// An empty list still adds an entry, at level 0. The sum wraps past the uint range instead of
    /// throwing.
    /// </summary>
    private void Convert(List<DataBuff> buffs, string upgradeAlias) => _data.upgrades.upgrades.Add(new DataUpgrade
    {
        id = Configs.ConvertAliasToProtoId(upgradeAlias),
        level = buffs.Aggregate(0u, (sum, buff) => unchecked(sum + buff.level)) / BuffLevelsPerUpgrade,
    });
}
