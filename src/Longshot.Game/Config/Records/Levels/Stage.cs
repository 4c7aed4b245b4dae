/*
 * One stage of a level, copied memberwise when ConfLevel.Copy duplicates its level.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class Stage
{
    public int index;
    public LevelStageType stageType;

    public Stage Copy() => (Stage)MemberwiseClone();
}
