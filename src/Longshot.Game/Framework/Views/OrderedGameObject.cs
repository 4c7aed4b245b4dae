namespace Orvik;

/// <summary>Makes its object an ordered view for as long as its scene keeps it enabled.</summary>
public sealed class OrderedGameObject : Component, IOrderedView
{
    /// <summary>0 joins above the present top.</summary>
    internal int order;
    internal Action? OnShown;
    internal Action? OnHide;

    // False while the stack itself switches the object.
    private bool naturalChange = true;

    public void OnVisibilityChanged(bool visible)
    {
        naturalChange = false;
        GameObject.SetActive(visible);
        naturalChange = true;
        (visible ? OnShown : OnHide)?.Invoke();
    }

    protected override void OnEnable()
    {
        if (naturalChange)
        {
            this.AddView(order);
        }
    }

    protected override void OnDisable()
    {
        if (naturalChange)
        {
            this.RemoveView();
        }
    }

    protected override void OnDestroy() => this.RemoveView();
}
