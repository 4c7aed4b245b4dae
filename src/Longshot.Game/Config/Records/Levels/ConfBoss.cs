/*
 * Plain texts and an icon for one boss, kept as strings, age and difficulty included.
 */
namespace Game.Scripts.ScriptableConfigs;

/// <summary>What the boss card shows.</summary>
public sealed class ConfBoss(string name, string description, string icon, string age, string difficulty)
{
    public string name = name;
    public string description = description;
    public string icon = icon;
    public string age = age;
    public string difficulty = difficulty;

    /// <summary>
    /// Starts each text as an empty string, so none is null.
    /// </summary>
    public ConfBoss() : this("", "", "", "", "")
    {
    }
}
