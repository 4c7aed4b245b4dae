namespace Longshot.Engine.Ui;

/// <summary>
/// Pages side by side, each the size of this rectangle, that a swipe turns and that snap into place in real time. All but the
/// sliding works while it is inactive.
/// </summary>
public sealed class Carousel : UiComponent, IDragHandler
{
    private const float SwipeShare = 0.15f;
    private const float SnapPerSecond = 14f;
    private const float OverpullShare = 0.25f;
    private const float RestingPages = 0.0005f;

    private bool _isDragged;

    /// <summary>Raised at once by every <see cref="GoTo"/>, even to the current page, and by a swipe that turns the page.</summary>
    public event Action<int>? PageChanged;

    /// <summary>A child whose children are the pages.</summary>
    [Wired] public RectTransform Content { get; set; } = null!;

    public int StartingPage { get; set; }

    /// <summary>The page shown, or being slid to.</summary>
    public int CurrentPage { get => field < 0 ? StartingPage : field; private set; } = -1;

    public int PageCount => Content.ChildCount;

    /// <summary>Where the view is, in pages.</summary>
    public float Position
    {
        get => -Content.AnchorMin.X;
        private set => (Content.AnchorMin, Content.AnchorMax) = (new Vector2(-value, 0f), new Vector2(1f - value, 1f));
    }

    /// <summary>Lays the pages out and shows the current one, without reporting it. Call it again after adding pages.</summary>
    public void Initialize()
    {
        Content.Stretch();
        for (var i = 0; i < PageCount; i++)
        {
            var page = ((RectTransform)Content.GetChild(i)).Stretch();
            (page.AnchorMin, page.AnchorMax) = (new Vector2(i, 0f), new Vector2(i + 1f, 1f));
        }

        Position = CurrentPage;
    }

    /// <summary>Slides to a page and reports it. An index outside the pages is ignored.</summary>
    public void GoTo(int page)
    {
        if (page >= 0 && page < PageCount)
        {
            (CurrentPage, _isDragged) = (page, false);
            PageChanged?.Invoke(page);
        }
    }

    public bool AcceptsDrag(Vector2 movement) => MathF.Abs(movement.X) > MathF.Abs(movement.Y);

    public void OnBeginDrag(PointerEvent pointer) => _isDragged = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragged)
        {
            var wanted = CurrentPage + PagesPulled(pointer);
            Position = float.Lerp(Math.Clamp(wanted, 0f, Math.Max(0, PageCount - 1)), wanted, OverpullShare);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_isDragged && MathF.Abs(PagesPulled(pointer)) >= SwipeShare)
        {
            GoTo(CurrentPage + MathF.Sign(PagesPulled(pointer)));
        }

        _isDragged = false;
    }

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => _isDragged = false;

    protected override void OnLateUpdate()
    {
        if (!_isDragged)
        {
            var position = float.Lerp(Position, CurrentPage, Maths.Decay(SnapPerSecond, Time.UnscaledDeltaTime));
            Position = MathF.Abs(position - CurrentPage) < RestingPages ? CurrentPage : position;
        }
    }

    private float PagesPulled(PointerEvent pointer) =>
        Math.Clamp((pointer.PressPosition.X - pointer.Position.X) / MathF.Max(RectTransform.ScreenRect.Width, 1f), -1f, 1f);
}
