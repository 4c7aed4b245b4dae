/*
 * Pairs one stat type with its number, as an upgrade level lists them.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfStatValue(EnumStatType type, float value)
{
    public EnumStatType type = type;
    public float value = value;

    public ConfStatValue() : this(default, 0f)
    {
    }
}
