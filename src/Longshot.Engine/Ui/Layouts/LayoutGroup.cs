namespace Longshot.Engine.Ui;

/// <summary>
/// Places its active children. A child gets the size that it asks for by a positive size delta, else what its text or layout needs.
/// </summary>
public abstract class LayoutGroup : UiComponent, ILayoutContent
{
    private readonly List<RectTransform> _items = [];

    public Insets Padding { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the children go when they leave room.</summary>
    public Anchor Alignment { get; set => SetLayoutValue(ref field, value); }

    public abstract float PreferredWidth { get; }

    /// <summary>The share of the spare room that goes to the left of and above the children.</summary>
    private protected Vector2 Lead => new(Alignment.Point.X, 1f - Alignment.Point.Y);

    public abstract float PreferredHeight(float width);

    internal static bool Controls(RectTransform child) =>
        child.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } && TakesPart(child);

    internal abstract void Arrange();

    protected override void OnEnable() => RectTransform.RequestLayout();

    private protected List<RectTransform> CollectItems()
    {
        _items.Clear();
        foreach (var child in Transform.ChildSpan)
        {
            if (child is RectTransform rect && TakesPart(rect))
            {
                _items.Add(rect);
            }
        }

        return _items;
    }

    private static bool TakesPart(RectTransform child) =>
        child.GameObject.ActiveSelf && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };
}
