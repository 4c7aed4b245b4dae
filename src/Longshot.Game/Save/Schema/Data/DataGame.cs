using Quillon;

namespace Veltrane.Autogen;

/// <summary>One whole game state. Fields travel by position: add new ones at the end, as optional, and never reorder them.</summary>
public sealed class DataGame : SchemaRecord, IMetaCloneable
{
    public string extId = "";
    public DataPlayer player;
    public DataInventory inventory;
    public DataProgress progress;
    public DataTimeRewards timeRewards;
    public DataBuffs buffs;
    public DataGlobalTime globalTime;
    [Optional] public DataMigration migration;
    [Optional] public DataTutorial tutorial;
    [Optional] public List<DataVar> lmemory = [];
    [Optional] public DataQuests questsData;
    [Optional] public ReservedField reserved;
    [Optional] public List<DataQuest> quests = [];
    [Optional] public DataBattlePassProgress battle_pass_progress;
    [Optional] public DataUpgrades upgrades;
    [Optional] public List<DataCompletedTask> completed_tasks = [];

    /// <summary>Makes this a deep copy, by writing the source to memory and reading it back.</summary>
    public void copy(IMetaStruct source)
    {
        var target = this;
        Meta.Sync(Meta.PrepareForClone(source) with { factory = AutogenBundle.createById }, ref target);
    }

    public IMetaStruct clone()
    {
        var clone = new DataGame();
        clone.copy(this);
        return clone;
    }
}
