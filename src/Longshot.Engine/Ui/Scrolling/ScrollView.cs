namespace Longshot.Engine.Ui;

/// <summary>
/// Moves its content by drag, fling and wheel, in real time. It cuts nothing off: give the viewport a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 140f;
    private const float FrictionPerSecond = 3f;
    private const float SpringPerSecond = 16f;
    private const float VelocityTrackingPerSecond = 25f;
    private const float OverpullShare = 0.35f;
    private const float RestingSpeed = 8f;
    private const float RestingDistance = 0.5f;

    private bool _isDragged;
    private Vector2 _grabOffset;

    [Wired] public RectTransform Content { get; set; } = null!;

    /// <summary>The content's parent; by default the view's own rectangle.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>It is hidden while all the content is in view.</summary>
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>In canvas units a second.</summary>
    [NotCopied] public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0f ? offset.X / range.X : 0f, range.Y > 0f ? offset.Y / range.Y : 1f);
        }
        set
        {
            RectTransform.UpdateLayout();
            Velocity = Vector2.Zero;
            Offset = Limited(value * Range);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>1 is the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>By how much the content is larger than the viewport.</summary>
    private Vector2 Range => Content.Size - Viewport.Size;

    /// <summary>From the content's lower left corner to the viewport's.</summary>
    private Vector2 Offset
    {
        get => Viewport.Rect.Min - Content.LocalPosition.XY - Content.Rect.Min;
        set => Content.AnchoredPosition -= (value - Offset) * Axes;
    }

    public bool AcceptsDrag(Vector2 movement) => MathF.Abs(movement.X) > MathF.Abs(movement.Y) ? Horizontal : Vertical;

    public void OnBeginDrag(PointerEvent pointer) =>
        (_isDragged, Velocity, _grabOffset) = (true, Vector2.Zero, Offset + Viewport.ScreenToLocal(pointer.Position - pointer.Delta));

    public void OnDrag(PointerEvent pointer)
    {
        var (before, wanted) = (Offset, _grabOffset - Viewport.ScreenToLocal(pointer.Position));
        Offset = Vector2.Lerp(Limited(wanted), wanted, OverpullShare);
        if (Time.UnscaledDeltaTime is > 0f and var seconds)
        {
            Velocity = Vector2.Lerp(Velocity, (before - Offset) / seconds, Maths.Decay(VelocityTrackingPerSecond, seconds));
        }
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragged = false;

    public void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        Offset = Limited(Offset + (Vertical ? Vector2.UnitY : -Vector2.UnitX) * notches * UnitsPerNotch);
    }

    protected override void OnDisable() => (_isDragged, Velocity) = (false, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        // Limits taken from content that is not arranged yet would undo a position that code has just set.
        RectTransform.UpdateLayout();
        if (!_isDragged)
        {
            Coast(Time.UnscaledDeltaTime);
        }

        VerticalScrollbar?.Follow(this, Viewport.Size.Y / MathF.Max(Content.Size.Y, 1f));
    }

    /// <summary>Content smaller than the viewport rests where its pivot says.</summary>
    private Vector2 Limited(Vector2 offset)
    {
        var rest = Vector2.Min(Range, Vector2.Zero) * Content.Pivot;
        return Vector2.Clamp(offset, rest, rest + Vector2.Max(Range, Vector2.Zero));
    }

    private void Coast(float seconds)
    {
        var offset = Offset - Velocity * seconds;
        var overrun = (offset - Limited(offset)) * Axes;
        if (overrun == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }

        var spring = Maths.Decay(SpringPerSecond, seconds);
        Velocity *= 1f - (overrun == Vector2.Zero ? Maths.Decay(FrictionPerSecond, seconds) : Maths.Decay(2f * SpringPerSecond, seconds));
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity;
        Offset = offset - overrun * (overrun.Length() < RestingDistance ? 1f : spring);
    }
}
