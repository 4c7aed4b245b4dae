/*
 * Describes one booster by its name and two icons, one for its button.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfBooster : ConfigIdentifierBase
{
    public string name = "";
    public string iconButton = "";
    public string icon = "";
}
