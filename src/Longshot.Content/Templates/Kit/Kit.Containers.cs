using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

/// <summary>
/// The widgets that templates are composed from. Each call makes one element and returns its main component;
/// <see cref="Placement"/> and <see cref="Composition"/> say where it goes and what it is wired to.
/// </summary>
internal static partial class Kit
{
    /// <summary>A full-screen root named after its component, with the content that <paramref name="build"/> returns.</summary>
    public static GameObject Window<T>(Func<T, Component> build) where T : Component, new() =>
        Widget<T>(window => Group(build(window))).GameObject;

    /// <summary>An element with a component of the game on it, whose fields <paramref name="build"/> fills.</summary>
    public static T Widget<T>(Func<T, Component> build) where T : Component, new()
    {
        var component = new T();
        return build(component).Named(typeof(T).Name).As(component);
    }

    /// <summary>A canvas that stands in the scene, such as a health bar. The game turns it to the camera.</summary>
    public static Canvas WorldCanvas(float width, float height, float metresPerUnit, params IEnumerable<Component?> children) =>
        Group(children).Named("Canvas").Sized(width, height).Tap(frame => frame.LocalScale = new Vector3(metresPerUnit))
            .As(new Canvas { Mode = CanvasMode.World });

    /// <summary>Children on top of each other, each placed by its own anchors.</summary>
    public static RectTransform Group(params IEnumerable<Component?> children) => RectTransform.Create("Group").Stretch().With(children);

    /// <summary>Children side by side and centred, each as wide as it needs unless it is flexible.</summary>
    public static HorizontalLayout Row(params IEnumerable<Component?> children) =>
        Element("Row", new HorizontalLayout { Spacing = Theme.Gap, ExpandWidth = false, ExpandHeight = false })
            .Aligned(Anchor.MiddleCenter).With(children);

    /// <summary>Children from the top down, each as wide as the column unless it has a width.</summary>
    public static VerticalLayout Column(params IEnumerable<Component?> children) =>
        Element("Column", new VerticalLayout { Spacing = Theme.Gap, Alignment = Anchor.UpperCenter, ExpandHeight = false }).With(children);

    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Component?> children) =>
        Element("Grid", new GridLayout { Columns = columns, CellSize = new(cellWidth, cellHeight), Spacing = new(Theme.Gap) })
            .Aligned(Anchor.UpperCenter).With(children);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static RectTransform Spacer() => Group().Named("Spacer").FlexWidth().FlexHeight();

    public static RectTransform Spacer(float size) => Group().Named("Spacer").Sized(size);

    public static Image Divider() => Solid(Theme.Line).Named("Divider").Tall(2f);

    /// <summary>Gives an element that has no graphic of its own a skin as its background, which takes pointer input.</summary>
    public static T Skinned<T>(this T element, Sprite skin, float radius = Theme.Radius) where T : Component =>
        element.Having(new Image { Sprite = skin, BorderScale = radius / Skins.Radius });

    /// <summary>A column on a floating dark plate.</summary>
    public static VerticalLayout Panel(params IEnumerable<Component?> children) =>
        Column(children).Named("Panel").Padded(3f * Theme.Step).Skinned(Skins.Plate(Theme.Panel));

    /// <summary>A column on a lighter plate, for an item on a panel or a screen.</summary>
    public static VerticalLayout Card(params IEnumerable<Component?> children) =>
        Column(children).Named("Card").Padded(Theme.Gap).Spaced(Theme.Step).Skinned(Skins.Plate(Theme.Raised));

    /// <summary>A row on a lighter plate, for a line of a list.</summary>
    public static HorizontalLayout ListRow(params IEnumerable<Component?> children) =>
        Row(children).Named("ListRow").Padded(Theme.Gap, Theme.Step).Aligned(Anchor.MiddleLeft).Skinned(Skins.Plate(Theme.Raised))
            .AtLeast(height: Theme.ControlHeight);

    /// <summary>A column sunk into a panel.</summary>
    public static VerticalLayout Well(params IEnumerable<Component?> children) =>
        Column(children).Named("Well").Padded(Theme.Gap).Skinned(Skins.Well(Theme.Sunken));

    /// <summary>A short row on dark glass, for a reading over the world.</summary>
    public static HorizontalLayout Chip(params IEnumerable<Component?> children) =>
        Row(children).Named("Chip").Padded(Theme.Gap, Theme.Step).Spaced(Theme.Step)
            .Having(new Image { Sprite = Skins.Rounded, Color = Theme.Glass, RaycastTarget = false });

    /// <summary>A panel in the middle of the screen, as tall as its content, lit from the top.</summary>
    public static VerticalLayout Dialog(params IEnumerable<Component?> children) =>
        Panel(Solid(Theme.Secondary.WithAlpha(0.6f), Theme.Radius).Shading(Theme.Secondary.WithAlpha(0f)).Tall(260f).AlongTop().Floating())
            .With(Solid(Theme.Primary, Theme.Step / 3f).Sized(168f, 8f).At(Anchor.UpperCenter, y: -3f).Floating())
            .With(children).Named("Dialog").Padded(Theme.Margin).Spaced(3f * Theme.Step).Wide(Theme.DialogWidth).At(Anchor.MiddleCenter);

    /// <summary>A card that glows in a colour of its own, for something to buy or to win.</summary>
    public static VerticalLayout PrizeCard(Color color, params IEnumerable<Component?> children) =>
        Card(Solid(color.WithAlpha(0.42f), Theme.Radius).Named("Wash").Shading(color.WithAlpha(0f)).Floating()).With(children)
            .With(Rim(color));

    /// <summary>Darkens, and takes the pointer from, all that is behind it.</summary>
    public static Image Dimmer(params IEnumerable<Component?> children) => Solid(Theme.Dim).Named("Dimmer").Touchable().With(children);

    /// <summary>The opaque background of a full screen.</summary>
    public static Image Backdrop(params IEnumerable<Component?> children) =>
        Solid(Theme.BackdropTop).Named("Backdrop").Shading(Theme.BackdropBottom).Touchable().With(children);

    /// <summary>A column that scrolls, with a thin bar. Add rows to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView ScrollList(params IEnumerable<Component?> children)
    {
        var content = Column(children).Named("Content").Padded(Theme.Gap).AlongTop();
        var handle = Solid(Theme.Muted.WithAlpha(0.5f), 4f).Named("Handle");
        var bar = Element("Scrollbar", new Scrollbar { HandleRect = handle.Frame }).With(handle).Touchable();
        (bar.Frame.AnchorMin, bar.Frame.AnchoredPosition, bar.Frame.SizeDelta) = (Vector2.UnitX, new(-8f, 0f), new(8f, -Theme.Margin));
        return Element("ScrollList", new ScrollView { Content = content.Frame, VerticalScrollbar = bar }).With(content, bar).Masked()
            .Touchable();
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollView ScrollRow(params IEnumerable<Component?> children)
    {
        var content = Row(children).Named("Content").Padded(Theme.Gap).At(Anchor.MiddleLeft);
        return Element("ScrollRow", new ScrollView { Content = content.Frame, Horizontal = true, Vertical = false }).With(content).Masked()
            .Touchable();
    }

    /// <summary>Pages that a swipe turns.</summary>
    public static Carousel Pages(params IEnumerable<Component> pages)
    {
        var content = Group(pages.Select(page => page.Masked())).Named("Pages");
        return Element("Carousel", new Carousel { Content = content }).With(content).Masked().Touchable();
    }

    private static T Element<T>(string name, T component) where T : Component => Group().Named(name).As(component);
}
