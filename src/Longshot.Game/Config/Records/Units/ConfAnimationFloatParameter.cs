/*
 * Pairs an animator parameter's name with the float it is set to.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfAnimationFloatParameter
{
    internal string name = "";
    internal float value;

    public string Name => name;

    public float Value => value;
}
