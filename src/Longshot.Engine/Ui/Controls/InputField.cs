namespace Longshot.Engine.Ui;

public enum InputContent
{
    Line,
    Lines,

    /// <summary>Digits only, shown as stars.</summary>
    Pin,
}

/// <summary>A text that the player types after pressing it. Typing adds to and deletes from the end.</summary>
public sealed class InputField : Selectable
{
    private const double BlinkSeconds = 0.5;

    private bool _showsCaret;

    /// <summary>Raised on every change, also one made from code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>The field that takes what is typed, if any.</summary>
    public static InputField? Focused { get; private set; }

    [Wired] public Text TextComponent { get; set; } = null!;

    /// <summary>Shown while the field is empty and idle.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContent Content { get; set; }

    public string Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Show();
                ValueChanged?.Invoke(value);
            }
        }
    } = "";

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsUsable)
        {
            Focus();
        }
    }

    public void Focus()
    {
        Focused?.Blur();
        Focused = this;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed && !IsPressed)
        {
            Blur();
        }

        foreach (var letter in Keyboard.TypedText)
        {
            if (Focused == this)
            {
                Type(letter);
            }
        }

        if (_showsCaret != (Focused == this && (long)(Time.RealTime / BlinkSeconds) % 2 == 0))
        {
            _showsCaret = !_showsCaret;
            Show();
        }
    }

    private void Blur()
    {
        if (Focused == this)
        {
            (Focused, _showsCaret) = (null, false);
            Show();
        }
    }

    private void Type(char letter)
    {
        if (letter == '\b')
        {
            Value = Value[..Math.Max(0, Value.Length - 1)];
        }
        else if (letter == '\n' && Content != InputContent.Lines)
        {
            Blur();
        }
        else if (Content != InputContent.Pin || char.IsAsciiDigit(letter))
        {
            Value += letter;
        }
    }

    private void Show()
    {
        // A blank stands in for the hidden caret, so that centred text hardly moves as it blinks.
        var caret = _showsCaret ? "|" : Focused == this ? "\u2002" : "";
        TextComponent?.Value = (Content == InputContent.Pin ? new string('*', Value.Length) : Value) + caret;
        Placeholder?.Enabled = Value == "" && Focused != this;
    }
}
