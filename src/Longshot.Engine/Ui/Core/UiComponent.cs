namespace Longshot.Engine.Ui;

/// <summary>A component of an object that has a <see cref="Ui.RectTransform"/>.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Stores a setting that layouts depend on.</summary>
    /// <returns>Whether it changed.</returns>
    protected bool SetLayoutValue<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;

        // An object initializer runs before the component has an object.
        (GameObject?.Transform as RectTransform)?.RequestLayout();
        return true;
    }
}
