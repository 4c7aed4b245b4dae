namespace Veltrane.Quarn;

/// <summary>Where a unit's health is shown.</summary>
public abstract class BaseStatBar : Component
{
    /// <summary>What showing and hiding switch: the first child.</summary>
    protected GameObject View => Transform.GetChild(0).GameObject;

    public abstract void SetVisibleState(bool visible);

    public abstract void SetValues(float current, float max);

    public abstract void SetValue(float value);

    /// <param name="amount">The health as a share of the full one.</param>
    public abstract void SetBack(float amount);

    public abstract void Show();

    public abstract void Hide();

    public abstract void HitBack();

    public abstract void SetScale(float scale);
}
