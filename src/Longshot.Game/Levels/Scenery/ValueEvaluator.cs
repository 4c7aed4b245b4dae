namespace Veltrane.Quarn;

/// <summary>Passes a value on through a curve.</summary>
public sealed class ValueEvaluator : Component
{
    [Wired] internal Curve _curve = null!;
    [Wired(Optional = true)] internal Action<float>? _onValueChange;

    public void SetValue(float value) => _onValueChange?.Invoke(_curve.Evaluate(value));
}
