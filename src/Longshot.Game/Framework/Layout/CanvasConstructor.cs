/*
 * Static methods make an object under a parent, place its rectangle and attach a component;
 * controls combine a coloured image from AddFace with a text that fills it. Explicit anchors and
 * rectangles end up in Place, while faces and layout groups made without them keep what
 * RectTransform.Create gave, so their caller or a surrounding layout has to size them. An instance
 * adds only a stretched root, baseTran, to build under.
 */
namespace Orvik;

/// <summary>Builds canvases and plain controls in code, for tools that have no template.</summary>
/// <remarks>An anchor is given as (min x, min y, max x, max y), and a rectangle as the anchored position and the size delta.</remarks>
public class CanvasConstructor
{
    private const FontFace defaultFont = FontFace.Body;
    /// <summary>
    /// AddText passes this as the font size with BestFit on, so it is the upper limit: a text
    /// shrinks from 40 towards 10 until it fits.
    /// </summary>
    private const float LargestFontSize = 40f;
    private const float SmallestFontSize = 10f;

    protected static readonly Vector4 Filling = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Both anchors lie on the parent's top edge, so the width follows the parent while the size
    /// delta's y is the whole height.
    /// </summary>
    protected static readonly Vector4 AlongTop = new(0f, 1f, 1f, 1f);

    /// <param name="parent">By default the service canvas.</param>
    public CanvasConstructor(string name, Transform? parent = null) =>
        baseTran = RectTransform.Create(name, parent ?? ServiceContainer.canvas).Stretch();

    public static Color ControlColor { get; } = Color.FromBytes(190, 200, 200);

    public RectTransform baseTran { get; }

    public GameObject baseObject => baseTran.GameObject;

    public static Canvas CreateCanvas(string name, CanvasMode renderMode, out RectTransform rect)
    {
        rect = RectTransform.Create(name);
        CreateEventSystemIfNotExist();
        return rect.GameObject.Add(new Canvas { Mode = renderMode });
    }

    public static RectTransform CreateCanvas(string name, CanvasMode renderMode, int sortingOrder)
    {
        CreateCanvas(name, renderMode, out var rect).SortingOrder = sortingOrder;
        return rect;
    }

    public static RectTransform CreateSimpleCanvas()
    {
        var canvas = CreateCanvas("SimpleCanvas", CanvasMode.Overlay, out var rect);
        (canvas.SortingOrder, canvas.ReferenceResolution) = (-500, new Vector2(700f));
        return rect;
    }

    public static void CreateEventSystemIfNotExist()
    {
        // CreateCanvas comes through here each time, so an event system that is already current is
        // kept rather than doubled.
        if (EventSystem.Current is null)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
        }
    }

    public static GameObject AddObject(string name, Transform parent, out RectTransform rect) =>
        (rect = RectTransform.Create(name, parent)).GameObject;

    public static GameObject AddObject(
        string name, Transform parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

    public static GameObject AddObject(
        string name, Transform parent, out RectTransform tran, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var added = AddObject(name, parent, out tran);
        Place(tran, anchor, rect, new Vector2(pivotX, pivotY));
        return added;
    }

    public static RectTransform AddHorizontal(Transform parent)
    {
        // The expanding children share what padding and spacing leave: three equal ones in a row
        // 330 wide get (330 - 2 * 5 - 2 * 10) / 3 = 100 each.
        AddObject("Horizontal", parent, out var row)
            .Add(new HorizontalLayout { Spacing = 10f, Padding = new Insets(5f), ExpandWidth = true, ExpandHeight = true });
        return row;
    }

    /// <summary>
    /// positionY counts downwards from the parent's top edge, hence the minus: a height of 60 and a
    /// positionY of 100 cover 100 to 160 below that edge.
    /// </summary>
    public static RectTransform AddHorizontal(Transform parent, float height, float positionY) =>
        Place(AddHorizontal(parent), AlongTop, new Rect(0f, -positionY, 0f, height), Anchor.UpperCenter.Point);

    public static RectTransform AddVertical(Transform parent)
    {
        AddObject("Vertical", parent, out var column).Add(new VerticalLayout { ExpandWidth = true, ExpandHeight = true });
        return column;
    }

    public static Text AddText(Transform parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject("Text", parent, anchor, rect, pivotX, pivotY).Add(new Text
        {
            Face = defaultFont,
            FontSize = LargestFontSize,
            MinFontSize = SmallestFontSize,
            BestFit = true,
            Color = Color.Black,
        });

    /// <summary>
    /// The height is a size delta, so it is the text's whole height only if both anchors have the
    /// same y; otherwise it is added to the span between them.
    /// </summary>
    public static Text AddText(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float height) =>
        AddText(parent, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), new Rect(0f, 0f, 0f, height));

    public static Text AddText(string label, Transform parent, float height, float positionY)
    {
        // The pivot on the top edge makes positionY the distance to the text's top; the default of
        // 0.5 would put half the height above that point.
        var text = AddText(parent, AlongTop, new Rect(0f, -positionY, 0f, height), pivotY: 1f);
        text.Value = label;
        return text;
    }

    public static Button AddButton(Transform parent, string label, Action? onClick)
    {
        var face = AddFace("Button", parent, ControlColor);
        AddText(face.Transform, Filling, default).Value = label;
        return face.GameObject.Add(new Button { TargetGraphic = face, Command = onClick });
    }

    /// <param name="onChange">Hears only later changes, not the first value.</param>
    public static ChangeToggle AddToggle(Transform parent, string label, bool isOn, Action<ChangeToggle, bool>? onChange)
    {
        var face = AddFace("Toggle", parent, ControlColor);
        var flag = AddFace("Flag", face.Transform, Color.White);
        var text = AddText(face.Transform, Filling, default);
        text.Value = label;
        var view = new ChangeToggle(flag, text, face.GameObject.Add(new Toggle { TargetGraphic = flag, IsOn = isOn }));
        view.toggle.ValueChanged += view.OnChange;
        // Paints the first state by hand, because IsOn was set before the handler was attached.
        // onChange has to be added after this call, or it would hear the first value too.
        view.OnChange(isOn);
        view.OnChangeEvent += onChange;
        return view;
    }

    /// <returns>The content of a view that scrolls up and down.</returns>
    public static RectTransform AddRectView(Transform parent, float contentHeight, out RectTransform viewTran)
    {
        viewTran = AddFace("RectView", parent, new Color(0.8f, 0.8f, 0.8f, 0.3f)).RectTransform;
        viewTran.Pivot = Anchor.UpperCenter.Point;
        // Anchored and hung at the top, the content grows downwards when its height is changed
        // later.
        AddObject("Content", viewTran, out var content, AlongTop, new Rect(0f, 0f, 0f, contentHeight), pivotY: 1f);
        viewTran.GameObject.AddComponent<Mask>();
        viewTran.GameObject.Add(new ScrollView { Content = content });
        return content;
    }

    public static InputField AddInputField(Transform parent)
    {
        var face = AddFace("InputField", parent, Color.White);
        var text = AddText(face.Transform, Filling, default);
        // Typed tags stay visible as characters instead of being read as formatting.
        text.IsRich = false;
        return face.GameObject.Add(new InputField { TargetGraphic = face, TextComponent = text });
    }

    private static Image AddFace(string name, Transform parent, Color color) =>
        AddObject(name, parent, out _).Add(new Image { Color = color });

    /// <summary>
    /// The size delta is added to the anchored share of the parent: in a parent 200 wide, anchors
    /// from 0 to 0.5 and a delta of 10 give 110. A default rectangle therefore covers exactly the
    /// anchored area.
    /// </summary>
    protected static RectTransform Place(RectTransform tran, Vector4 anchor, Rect rect, Vector2 pivot)
    {
        (tran.Pivot, tran.AnchorMin, tran.AnchorMax) = (pivot, new Vector2(anchor.X, anchor.Y), new Vector2(anchor.Z, anchor.W));
        (tran.AnchoredPosition, tran.SizeDelta) = (rect.Min, rect.Size);
        return tran;
    }

    /// <summary>A toggle whose flag covers its left half in green when on, and its right half in red when off.</summary>
    public sealed class ChangeToggle(Image background, Text label, Toggle toggle)
    {
        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public Image background { get; } = background;

        public Text label { get; } = label;

        public Toggle toggle { get; } = toggle;

        /// <summary>
        /// Repaints the flag and then tells the subscribers, but does not set the toggle itself, so
        /// a direct call can leave the picture and IsOn apart.
        /// </summary>
        public void OnChange(bool on)
        {
            Place(background.RectTransform, on ? Filling with { Z = 0.5f } : Filling with { X = 0.5f }, default, Anchor.MiddleCenter.Point);
            background.Color = on ? Color.FromBytes(150, 220, 160) : Color.FromBytes(215, 160, 160);
            OnChangeEvent?.Invoke(this, on);
        }
    }
}
