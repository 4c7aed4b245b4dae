namespace Longshot.Engine.Ui;

/// <summary>A control that answers a press. Its look changes only as it is drawn, so it never fights a tween or a layout.</summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color PressedTint = new(0.88f, 0.88f, 0.88f);

    // A control that is not interactable keeps its colours and its label, darker and paler, so that it still reads but plainly
    // sits back: greyed out altogether, a bright face and its dark label meet in one flat grey.
    private static readonly Color LockedTint = new(0.62f, 0.62f, 0.62f);
    private const float LockedSaturation = 0.5f;

    /// <summary>Raised with the <see cref="Sound"/> of a control that the player has used.</summary>
    public static event Action<string>? SoundRequested;

    public bool Interactable { get; set; } = true;

    /// <summary>What sinks under a press. A control that has one is darker while pressed, and dimmed while not interactable.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How far the target graphic sinks under a press, in canvas units.</summary>
    public float PressDip { get; set; }

    /// <summary>The key of the sound that using it makes, if any.</summary>
    public string? Sound { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Enabled, interactable, and in no group that is not.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    internal Color Tint => !Interactable ? LockedTint : IsPressed ? PressedTint : Color.White;

    /// <summary>1 keeps the colours of what it draws, 0 would make them grey.</summary>
    internal float Saturation => Interactable ? 1f : LockedSaturation;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected override void OnDisable() => IsPressed = false;

    protected void PlaySound()
    {
        if (Sound is not null)
        {
            SoundRequested?.Invoke(Sound);
        }
    }
}
