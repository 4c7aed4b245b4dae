/*
 * Base of the level goals, holding the icon and description they share.
 */
namespace Game.Scripts.ScriptableConfigs;

public abstract class ConfLevelGoal : ConfigIdentifierBase
{
    public string icon = "";
    public string desc = "";
}
