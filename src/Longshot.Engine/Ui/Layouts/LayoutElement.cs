namespace Longshot.Engine.Ui;

/// <summary>How its parent's layout treats an element. A fixed size needs none of this: set the rectangle's size delta.</summary>
public sealed class LayoutElement : UiComponent
{
    /// <summary>The element keeps its own anchors and takes no room, as a background does.</summary>
    public bool IgnoreLayout { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Its share, per axis, of the room that the fixed elements leave.</summary>
    public Vector2 Flexible { get; set => SetLayoutValue(ref field, value); }

    public Vector2 MinSize { get; set => SetLayoutValue(ref field, value); }
}
