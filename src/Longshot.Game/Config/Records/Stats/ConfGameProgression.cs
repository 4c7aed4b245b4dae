namespace Game.Scripts.ScriptableConfigs;

/// <summary>A difficulty table. Rows are taken by position.</summary>
public sealed class ConfGameProgression : ConfigIdentifierBase
{
    public List<ConfLevelDifficulty> easy = [];
    public List<ConfLevelDifficulty> normal = [];
    public List<ConfLevelDifficulty> hard = [];
}
