/*
 * The quest records that QuestsHandler reads under "game_quests" and draws quests from.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameQuests : ConfigIdentifierBase
{
    public List<ConfQuest> all = [];
}
