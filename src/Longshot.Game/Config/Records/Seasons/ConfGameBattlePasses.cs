/*
 * Lists the battle passes, each entry holding the variants of which one is played.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfGameBattlePasses : ConfigIdentifierBase
{
    public List<ConfBattlePassVariants> all = [];
}
