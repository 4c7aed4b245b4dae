/*
 * Finds the graphic under a point by going through overlay canvases and their children in the
 * reverse of drawing order, so what was drawn last is met first. World canvases are skipped. From
 * that graphic a climb through the parents finds the component that handles a press, drag or
 * wheel. Nothing is kept between calls.
 */
namespace Longshot.Engine.Ui;

/// <summary>Finds what the pointer would touch.</summary>
public static class HitTest
{
    /// <summary>The frontmost graphic that takes input at a screen point.</summary>
    public static Graphic? GraphicAt(Vector2 point)
    {
        var canvases = Canvas.Sorted;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Mode == CanvasMode.Overlay && !IsLetThrough(canvases[i].Transform.Parent)
                && Search(canvases[i].Transform, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The object that a press at a screen point would go to.</summary>
    public static GameObject? PressTargetAt(Vector2 point) =>
        (HandlerAbove<IPressHandler>(GraphicAt(point)?.Transform) as Component)?.GameObject;

    /// <summary>The nearest enabled handler at or above a node.</summary>
    internal static T? HandlerAbove<T>(Transform? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private static bool LetsThrough(Transform node) => node.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false };

    /// <summary>
    /// One such group anywhere above is enough, and a nearer group cannot undo it. Search starts at
    /// the canvas itself, so its ancestors are checked here.
    /// </summary>
    private static bool IsLetThrough(Transform? node) => node is not null && (LetsThrough(node) || IsLetThrough(node.Parent));

    private static Graphic? Search(Transform node, Vector2 point)
    {
        if (LetsThrough(node) || (node.GetComponent<Mask>() is { Enabled: true } mask && !mask.RectTransform.ScreenRect.Contains(point)))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            // A nested canvas ends this search, as it ends the walk that draws; GraphicAt takes
            // canvases from the sorted list instead.
            if (child.GameObject.ActiveSelf && child.GetComponent<Canvas>() is null && Search(child, point) is { } hit)
            {
                return hit;
            }
        }

        // The node's own graphic comes last because its children are drawn over it.
        return node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic
            && graphic.RectTransform.ContainsScreenPoint(point)
            ? graphic
            : null;
    }
}
