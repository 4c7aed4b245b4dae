namespace Orvik;

/// <summary>A link out of the game, which gives way to the overlays above it.</summary>
public sealed class ExternalLinkComponent : Component, IOrderedView
{
    private const int StaticOrder = -100;

    internal bool is_static;

    public event Action? OnExternalLinkShow;

    public event Action? OnExternalLinkHide;

    public bool IsStatic => is_static;

    public void Show(bool visible) => (visible ? OnExternalLinkShow : OnExternalLinkHide)?.Invoke();

    public void OnVisibilityChanged(bool visible) => Show(visible);

    protected override void OnEnable() => this.AddView(is_static ? StaticOrder : 0);

    protected override void OnDisable() => this.RemoveView();
}

/// <summary>Links join the overlay stack by themselves, so there is nothing to keep here.</summary>
public static class ExternalLinksManager
{
    public static void AddLink(ExternalLinkComponent link) { }

    public static void DeleteLink(ExternalLinkComponent link) { }
}
