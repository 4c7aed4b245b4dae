namespace Game.Scripts.ScriptableConfigs;

/// <summary>Where a hit must strike, and from what angle, for a reaction to be chosen.</summary>
public sealed class ConfHitConstraints
{
    internal List<string> effectorNames = [];
    internal float minAngleToHitPoint;
    internal float maxAngleToHitPoint;

    public List<string> EffectorNames => effectorNames;

    public float MinAngleToHitPoint => minAngleToHitPoint;

    public float MaxAngleToHitPoint => maxAngleToHitPoint;
}
