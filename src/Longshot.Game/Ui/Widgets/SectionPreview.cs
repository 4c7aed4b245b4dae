/*
 * Sets the contract for shop previews and supplies one that does nothing, so it can be shown,
 * hidden or given any item, null included, and still reports itself inactive.
 */
namespace Veltrane.Quarn;

public abstract class BaseShopSectionPreview : Component
{
    public abstract bool IsActive { get; }

    public abstract void Show(bool skipAnimation);

    public abstract void Hide(bool skipAnimation);
}

/// <summary>The preview of a section that has nothing to show.</summary>
public sealed class SectionPreview : BaseShopSectionPreview
{
    public override bool IsActive => false;

    public override void Show(bool skipAnimation)
    {
    }

    public override void Hide(bool skipAnimation)
    {
    }

    public void ChangeItem(object? item)
    {
    }
}
