namespace Longshot.Engine.Ui;

/// <summary>The look of immediate-mode text.</summary>
public sealed record GuiStyle(float FontSize = 32f, Anchor Alignment = Anchor.MiddleCenter)
{
    public static GuiStyle Button { get; } = new();

    public static GuiStyle Label { get; } = new(Alignment: Anchor.UpperLeft);

    public float LineHeight => FontSize * Typeface.LineHeight;
}

/// <summary>
/// Developer controls that are declared anew in every frame, over everything else. They read the pointer themselves, whatever the
/// <see cref="EventSystem"/> says. Rectangles are in screen pixels with y counted from the top.
/// </summary>
public abstract class ImmediateOverlay : Component
{
    private const float TapSlopPixels = 20f;
    private const float PixelsPerNotch = 120f;
    private const float KnobWidth = 36f;

    private static readonly Color Idle = new(0.1f, 0.12f, 0.16f, 0.85f);
    private static readonly Color Lit = new(0.3f, 0.36f, 0.46f, 0.9f);

    private readonly List<(RectTransform Clip, Image Box, Text Text)> _cells = [];
    private Canvas? _canvas;
    private int _used;
    private Rect _view = Screen.SafeArea;
    private Vector2 _origin;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;

    protected static Vector2 Point => new(Pointer.Position.X, Screen.Height - Pointer.Position.Y);

    /// <summary>Declares this frame's controls.</summary>
    protected abstract void OnGui();

    /// <summary>An override must call this one, which runs <see cref="OnGui"/>.</summary>
    protected override void OnUpdate()
    {
        _pressPoint = Pointer.WasPressed ? Point : _pressPoint;
        _used = 0;
        OnGui();
        _lastPoint = Point;
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].Clip.GameObject.SetActive(i < _used);
        }
    }

    protected void Label(Rect rect, string? text, GuiStyle? style = null) => Show(rect, Color.Clear, text, style ?? GuiStyle.Label);

    /// <returns>Whether it was tapped in this frame.</returns>
    protected bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        Show(rect, Pointer.IsHeld && WasPressedIn(rect) ? Lit : Idle, text, style ?? GuiStyle.Button);
        return Pointer.WasReleased && WasPressedIn(rect) && Vector2.Distance(Point, _pressPoint) < TapSlopPixels;
    }

    /// <returns>The value after this frame's input.</returns>
    protected bool Toggle(Rect rect, bool value, string text, GuiStyle? style = null) => value ^ Button(rect, text, style);

    /// <returns>The value after this frame's input.</returns>
    protected float HorizontalSlider(Rect rect, float value, float min, float max)
    {
        var travel = rect.Width - KnobWidth;
        if (Pointer.IsHeld && WasPressedIn(rect))
        {
            value = Maths.Lerp(min, max, (Point.X - _origin.X - rect.X - KnobWidth / 2f) / travel);
        }

        Show(rect, Idle, "", GuiStyle.Label);
        Show(rect with { X = rect.X + travel * Maths.InverseLerp(min, max, value), Width = KnobWidth }, Color.White, "", GuiStyle.Label);
        return value;
    }

    /// <summary>Until <see cref="EndScrollView"/>, rectangles are in the content's space and are cut to the view.</summary>
    /// <returns>The scroll position after this frame's input.</returns>
    protected Vector2 BeginScrollView(Rect view, Vector2 position, Rect content)
    {
        if (Pointer.IsHeld && !Pointer.WasPressed && WasPressedIn(view))
        {
            position -= Point - _lastPoint;
        }

        position.Y -= Pointer.Wheel * PixelsPerNotch;
        position = Vector2.Clamp(position, Vector2.Zero, Vector2.Max(Vector2.Zero, content.Size - view.Size));
        (_view, _origin) = (view, view.Min - content.Min - position);
        return position;
    }

    protected void EndScrollView() => (_view, _origin) = (Screen.SafeArea, Vector2.Zero);

    /// <summary>An override must call this one, which removes the controls.</summary>
    protected override void OnDisable()
    {
        _canvas?.GameObject.Destroy();
        _canvas = null;
        _cells.Clear();
    }

    private bool WasPressedIn(Rect rect) => _view.Contains(_pressPoint) && rect.Contains(_pressPoint - _origin);

    private void Show(Rect rect, Color color, string? wording, GuiStyle style)
    {
        if (_used == _cells.Count)
        {
            _cells.Add(NewCell());
        }

        var (clip, box, text) = _cells[_used++];
        clip.PlaceInLayout(_view.Min, _view.Size);
        box.RectTransform.PlaceInLayout(rect.Min + _origin - _view.Min, rect.Size);
        (box.Color, box.RaycastTarget) = (color, color.A > 0f);
        (text.Value, text.FontSize, text.Alignment) = (wording ?? "", style.FontSize, style.Alignment);
    }

    private (RectTransform, Image, Text) NewCell()
    {
        if (_canvas is null)
        {
            _canvas = Canvas.Create(GetType().Name, int.MaxValue);
            _canvas.GameObject.KeepAcrossScenes();
        }

        var clip = RectTransform.Create("Control", _canvas.Transform).GameObject.AddComponent<Mask>().RectTransform;
        var box = RectTransform.Create("Box", clip).GameObject.AddComponent<Image>();
        var text = RectTransform.Create("Text", box.Transform).Stretch()
            .GameObject.Add(new Text { RaycastTarget = false, OutlineWidth = 2f });
        return (clip, box, text);
    }
}
