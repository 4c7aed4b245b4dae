namespace Veltrane.Quarn;

public enum Comparison
{
    LESS = 0,
    MORE = 1,
    EQUAL = 2,
}

/// <summary>Shows its object only while the value it was last given passes a comparison.</summary>
public sealed class ValueActivator : Component
{
    internal float _requireValue;
    internal Comparison _comparison;

    public void SetValue(float value) => GameObject.SetActive(_comparison switch
    {
        Comparison.LESS => value < _requireValue,
        Comparison.MORE => value > _requireValue,
        _ => value == _requireValue,
    });
}
