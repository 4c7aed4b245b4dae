/*
 * Turns a pointer position along a track into a value between the limits, and moves the fill and
 * the handle to match. Press and drag both set NormalizedValue, which passes through Value to
 * SetWithoutNotify, where the number is clamped and shown; Value then raises ValueChanged if the
 * stored number differs.
 */
namespace Longshot.Engine.Ui;

/// <summary>A value between two limits, from left to right. The fill and the handle move within their parents.</summary>
public class Slider : Selectable, IDragHandler
{
    [Copied] private float _value;

    /// <summary>Raised on every change, also one made from code.</summary>
    public event Action<float>? ValueChanged;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            // Assigning the value again clamps it to the new limit and redraws, and raises
            // ValueChanged if the clamp altered it.
            Value = _value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1f;

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetWithoutNotify(float value)
    {
        // MinValue wins while the limits are crossed, where Math.Clamp would throw: with limits 5
        // and 1 the result is 5. NaN also becomes MinValue.
        _value = float.MaxNumber(MinValue, MathF.Min(value, MaxValue));
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool AcceptsDrag(Vector2 movement) => IsUsable;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;
            NormalizedValue = Maths.InverseLerp(track.Rect.X, track.Rect.Max.X, track.ScreenToLocal(pointer.Position).X);
        }
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        // An image with a fill method shows the value through its fill amount; any other fill is
        // stretched by its right anchor.
        if (FillRect?.GetComponent<Image>() is { FillMethod: not FillMethod.None } image)
        {
            image.FillAmount = NormalizedValue;
        }
        else
        {
            FillRect?.AnchorMax = FillRect.AnchorMax with { X = NormalizedValue };
        }

        HandleRect?.AnchorMin = HandleRect.AnchorMin with { X = NormalizedValue };
        HandleRect?.AnchorMax = HandleRect.AnchorMax with { X = NormalizedValue };
    }
}
