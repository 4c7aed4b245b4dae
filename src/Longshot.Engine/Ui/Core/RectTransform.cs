namespace Longshot.Engine.Ui;

/// <summary>
/// A rectangle placed by anchors in its parent's rectangle, y up. On a screen canvas its world position is in
/// <see cref="Screen"/> pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    [Copied] private Vector2 _sizeDelta;
    private Vector2 _size;
    private int _sizeVersion = -1;
    private Vector2 _arrangedSize;
    private bool _needsLayout = true;

    public Vector2 AnchorMin { get; set => Move(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Move(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Move(ref field, value); } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>The size beyond the span of the anchors. In a layout, a positive value is the size asked for on that axis.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (value != RequestedSize)
            {
                RequestedSize = value;
                RequestLayout();
            }

            Move(ref _sizeDelta, value);
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get
        {
            if (_sizeVersion != PoseVersion)
            {
                (_size, _sizeVersion) = (AnchorSpan + _sizeDelta, PoseVersion);
            }

            return _size;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>In its own space, whose origin is the pivot.</summary>
    public Rect Rect => Rect.FromCorners(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright box around it in <see cref="Screen"/> pixels, for an element of a screen canvas.</summary>
    public Rect ScreenRect => BoundsOf(Rect);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = value;
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    /// <summary>The size delta as last set by anyone but a layout.</summary>
    [Copied] internal Vector2 RequestedSize { get; private set; }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>A new object with a rectangle of no size at its parent's centre.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)new GameObject(name, parent, new RectTransform()).Transform;

    /// <summary>Covers the parent, less a margin.</summary>
    public RectTransform Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => InverseTransformPoint(new Vector3(screenPoint, Position.Z)).XY;

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        WorldScale.X * WorldScale.Y != 0f && Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>Has the layouts around this arranged again before the next drawing.</summary>
    public void RequestLayout()
    {
        for (Transform? node = this; node is RectTransform rect; node = node.Parent)
        {
            rect._needsLayout = true;
        }
    }

    /// <summary>Arranges what has changed in and below this now, for code that must read the result in the same frame.</summary>
    public void UpdateLayout()
    {
        if (!_needsLayout && Size == _arrangedSize)
        {
            return;
        }

        if (GetComponent<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit();
        }

        if (GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
        }

        foreach (var child in ChildSpan)
        {
            if (child is RectTransform { GameObject.ActiveSelf: true } rect)
            {
                rect.UpdateLayout();
            }
        }

        (_arrangedSize, _needsLayout) = (Size, false);
    }

    internal Rect BoundsOf(Rect local)
    {
        var centre = TransformPoint(new Vector3(local.Center, 0f)).XY;
        var half = local.Size * WorldScale.XY / 2f;
        var reach = Vector2.Abs(Right.XY * half.X) + Vector2.Abs(Up.XY * half.Y);
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    /// <summary>Sets the size for a layout, leaving the size asked for as it is.</summary>
    internal void Resize(Vector2 size) => Move(ref _sizeDelta, size - AnchorSpan);

    /// <summary>Places it for a layout; <paramref name="offset"/> runs right and down from the parent's upper left corner.</summary>
    internal void PlaceInLayout(Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        Resize(size);
        AnchoredPosition = new Vector2(offset.X + size.X * Pivot.X, -offset.Y - size.Y * (1f - Pivot.Y));
    }

    protected override void OnEnable() => RequestLayout();

    protected override void OnDisable() => RequestLayout();

    private protected override void OnChildrenChanged() => RequestLayout();

    private void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    private void Move(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Invalidate();
            RequestLayout();
        }
    }
}
