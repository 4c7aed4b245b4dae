namespace Game.Scripts.ScriptableConfigs;

public sealed class EnemyPictureContainer
{
    public string Name = "";

    /// <summary>The lowest and the highest level number, both inclusive.</summary>
    public Vector2 LevelRange;
    public EnemyAccessoryData[] Data = [];
}
