namespace Veltrane.Quarn;

/// <summary>The level reached in each upgrade table. What a level means is for <see cref="UpgradeRules"/> to say.</summary>
public sealed class Upgrades : IPersistent
{
    private List<DataUpgrade> _upgrades = [];

    public uint GetLevel(uint id) => _upgrades.Find(upgrade => upgrade.id == id).level;

    public void SetLevel(uint id, uint level)
    {
        var upgrade = new DataUpgrade { id = id, level = level };
        var index = _upgrades.FindIndex(existing => existing.id == id);
        if (index < 0)
        {
            _upgrades.Add(upgrade);
        }
        else
        {
            _upgrades[index] = upgrade;
        }
    }

    // The migration appends to the record's list after this load, so it is shared and not copied.
    public void Load(DataGame data) => _upgrades = data.upgrades.upgrades;

    public void Save(DataGame data) => data.upgrades.upgrades = _upgrades;
}
