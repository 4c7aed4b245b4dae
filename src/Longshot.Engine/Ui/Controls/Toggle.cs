namespace Longshot.Engine.Ui;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [Copied] private bool _isOn;

    /// <summary>Raised on every change, also one made from code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active only while the toggle is on.</summary>
    public GameObject? OnView { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public GameObject? OffView { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !(IsOn && Group is { AllowSwitchOff: false }))
        {
            PlaySound();
            IsOn = !IsOn;
        }
    }

    protected override void OnWake()
    {
        // A copy has its group but is not yet among its members.
        Group = Group;
        Show();
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        if (isOn && Group is not null)
        {
            foreach (var other in Group.Members.ToArray())
            {
                other.Set(other == this, notify);
            }
        }

        Show();
        if (notify)
        {
            ValueChanged?.Invoke(isOn);
        }
    }

    private void Show()
    {
        OnView?.SetActive(IsOn);
        OffView?.SetActive(!IsOn);
    }
}
