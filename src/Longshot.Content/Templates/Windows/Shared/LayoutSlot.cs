namespace Longshot.Content.Templates;

/// <summary>Gives a slot's room back to its layout while the content that this sits on is hidden.</summary>
internal sealed class LayoutSlot : Component
{
    [Wired] internal LayoutElement _slot = null!;

    protected override void OnEnable() => _slot.IgnoreLayout = false;

    protected override void OnDisable() => _slot.IgnoreLayout = true;
}
