namespace Longshot.Engine.Tests.Ui;

/// <summary>Base of tests that need a canvas. Places are in screen pixels.</summary>
public abstract class UiTest : EngineTest
{
    protected static readonly Vector2 Centre = Screen.Size / 2f;

    protected UiTest() => Root = Canvas.Create("Canvas").RectTransform;

    protected RectTransform Root { get; }

    /// <summary>An image in the middle of its parent.</summary>
    protected RectTransform Box(float width, float height, Transform? parent = null)
    {
        var box = RectTransform.Create("Box", parent ?? Root);
        box.SizeDelta = new Vector2(width, height);
        box.GameObject.AddComponent<Image>();
        return box;
    }

    protected Text Label(string value, float width, float height, Transform? parent = null)
    {
        var box = RectTransform.Create("Label", parent ?? Root);
        box.SizeDelta = new Vector2(width, height);
        return box.GameObject.Add(new Text { Value = value });
    }

    /// <summary>A view of 400 by 400 over content 2,000 high, at its top.</summary>
    protected ScrollView List(Transform? parent = null)
    {
        var view = Box(400f, 400f, parent);
        var content = Box(400f, 2000f, view);
        content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        view.GameObject.AddComponent<Mask>();
        return view.GameObject.Add(new ScrollView { Content = content });
    }
}
