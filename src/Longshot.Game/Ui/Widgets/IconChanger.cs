namespace Veltrane.Quarn;

/// <summary>The aim button keeps one icon for all weapons, so a change is accepted and ignored.</summary>
public sealed class IconChanger : Component
{
    [Wired] internal Image _iconImage = null!;

    public void SetIcon(string? path)
    {
    }
}
