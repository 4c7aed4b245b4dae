namespace Game.Scripts.ScriptableConfigs;

public class ConfLevel
{
    /// <summary>Unique over the campaign; remote overrides name levels by it.</summary>
    public int id;

    /// <summary>The place in the whole campaign, from 1, as the player sees it.</summary>
    public int levelNumber;
    public EnumLevelType levelType;

    /// <summary>What the level's accessory enemy carries.</summary>
    public AccessoriesType accessoriesType;
    public Scenes scene;

    /// <summary>Coins, before the difficulty factor.</summary>
    public int value;
    public List<Stage> stages = [];
    public string music = "";
    public bool isSpecial;
    public string prefabPath = "";

    /// <summary>The first is equipped at the start; the swap button cycles through all.</summary>
    public List<EnumItemType> weponsTypes = [];

    public Scenes Scene => scene;

    public string Music => music;

    public ConfLevel Copy()
    {
        var copy = (ConfLevel)MemberwiseClone();
        copy.stages = stages.ConvertAll(stage => stage.Copy());
        copy.weponsTypes = [.. weponsTypes];
        return copy;
    }

    /// <summary>For copies only: design records are shared.</summary>
    public void ChangeLevelNumber(int number) => levelNumber = number;
}
