namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfAnimation
{
    internal float duration;
    internal List<ConfAnimationFloatParameter> parameters = [];

    public float Duration => duration;

    /// <summary>Set on the animator when the reaction plays.</summary>
    public List<ConfAnimationFloatParameter> Parameters => parameters;
}
