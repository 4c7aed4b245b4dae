/*
 * Hooks a button's click or a toggle's change to one abstract method as the component wakes, after
 * which the shared base sets up the animator and the pivot. A subclass that overrides OnWake must
 * call the base, or its handler is not attached.
 */
namespace Orvik;

/// <summary>Sits beside a control and has it animate about its centre, in real time.</summary>
public abstract class ControlHandler : UiComponent
{
    /// <summary>
    /// Read once, in OnWake, so a later change has no effect.
    /// </summary>
    internal bool center_pivot = true;

    protected override void OnWake()
    {
        GetComponent<Animator>()?.UseUnscaledTime = true;
        if (center_pivot)
        {
            RectTransform.CenterPivot();
        }
    }
}

public abstract class ButtonClickHandler : ControlHandler
{
    protected Button button => GetComponent<Button>()!;

    protected override void OnWake()
    {
        button.Clicked += OnButtonClick;
        base.OnWake();
    }

    protected abstract void OnButtonClick();
}

public abstract class ToggleButton : ControlHandler
{
    protected Toggle toggle => GetComponent<Toggle>()!;

    public void SetToggle(bool value) => toggle.IsOn = value;

    protected override void OnWake()
    {
        toggle.ValueChanged += OnValueChanged;
        base.OnWake();
    }

    protected abstract void OnValueChanged(bool value);
}
