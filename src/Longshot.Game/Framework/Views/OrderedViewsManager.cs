namespace Orvik;

public interface IOrderedView
{
    void OnVisibilityChanged(bool visible);
}

/// <summary>A stack of overlay views, of which only those of the highest order show, and none during a full-screen advertisement.</summary>
public static class OrderedViewsManager
{
    // From the top down; orders never increase.
    private static readonly List<ViewNode> Stack = [];
    private static bool global_visible = true;

    static OrderedViewsManager() => AdsInterop.OnFullscreenAdVisibilityChanged += adVisible => SetVisibility(!adVisible);

    public static ViewNode? topNode => Stack.FirstOrDefault();

    public static ViewNode? lowestNode => Stack.LastOrDefault();

    public static ViewNode? last => topNode;

    public static ViewNode? first => lowestNode;

    public static bool IsVisibilityAny() => global_visible && Stack.Count > 0;

    public static int GetNextOrder() => (topNode?.order ?? 0) + 1;

    public static void SetVisibility(bool visible)
    {
        if (visible != global_visible)
        {
            global_visible = visible;
            Refresh();
        }
    }

    /// <summary>Registers a view or gives it another order.</summary>
    /// <param name="order">0 is one above the present top.</param>
    public static void AddView(this IOrderedView? view, int order = 0)
    {
        if (view is null)
        {
            EngineLog.Error("Ordered Views: You trying add is NULL");
            return;
        }

        Refresh();
        if (Stack.Find(node => node.value == view) is { } known)
        {
            if (known.order == (order == 0 ? topNode!.order : order))
            {
                return;
            }

            RemoveView(view);
        }

        var added = new ViewNode(view, order == 0 ? GetNextOrder() : order);
        Stack.Insert(Stack.Count(node => node.order > added.order), added);
        if (topNode is { } top && top != added)
        {
            EngineLog.Info("Ordered Views: You added new View with low order and call hide.\n"
                + $"Your order: {added.order} < top order: {top.order} of {top.value?.GetType().FullName}");
            Send(added, visible: false);
        }

        Refresh();
    }

    public static void RemoveView(this IOrderedView? view)
    {
        if (view is null)
        {
            EngineLog.Error("Ordered Views: You trying remove is NULL view");
            return;
        }

        Stack.RemoveAll(node => node.value == view);
        Refresh();
    }

    /// <summary>Tells every view whose visibility has changed.</summary>
    /// <param name="simple">Goes no deeper than the first hidden order.</param>
    public static void Refresh(bool simple = false)
    {
        // A view may add or remove views as it is told, so the stack is read anew after each.
        while (FindOutOfDate(simple) is { } node)
        {
            Send(node, !node.visible);
        }
    }

    private static ViewNode? FindOutOfDate(bool simple)
    {
        foreach (var lost in Stack.FindAll(node => node.value is null))
        {
            EngineLog.Warn(
                $"Ordered Views: The view with order {lost.order} was removed from memory before `this.RemoveView()` was called.\n"
                + "Please check if you forgot to call `this.RemoveView()` in the view's life cycle.");
            Stack.Remove(lost);
        }

        var reach = simple && global_visible ? Stack.GroupBy(node => node.order).Take(2).SelectMany(group => group) : Stack;
        return reach.FirstOrDefault(node => node.visible != (global_visible && node.order == Stack[0].order));
    }

    private static void Send(ViewNode node, bool visible)
    {
        node.visible = visible;
        if (!Utils.Guard(() => node.value?.OnVisibilityChanged(visible), "Ordered View"))
        {
            Stack.Remove(node);
        }
    }

    public sealed class ViewNode(IOrderedView view, int order)
    {
        private readonly WeakReference<IOrderedView> weakVal = new(view);

        public int order { get; } = order;

        /// <summary>What the view was told last.</summary>
        public bool visible { get; internal set; }

        /// <summary>Nothing once the view is destroyed or collected.</summary>
        public IOrderedView? value => weakVal.TryGetTarget(out var target) && target.Exists() ? target : null;

        public ViewNode? up => Neighbour(-1);

        public ViewNode? down => Neighbour(1);

        public ViewNode? Next => up;

        public ViewNode? Previous => down;

        private ViewNode? Neighbour(int step) => Stack.IndexOf(this) is >= 0 and var index ? Stack.ElementAtOrDefault(index + step) : null;
    }
}
